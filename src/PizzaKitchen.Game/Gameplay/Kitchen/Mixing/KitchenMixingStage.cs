using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Mixing;

/// <summary>
/// The base of the dough and sauce mixing stages: stirring toward a colour with the hint hand armed,
/// and, half way while the mix is opaque, the container's ingredients giving way to what the mix
/// makes (<see cref="MixedLayerId"/>). The stage says what follows the mix in <see cref="EndMixing"/>.
/// </summary>
public abstract class KitchenMixingStage : PizzaCookingStage
{
    public const float TutorialIdleTime = 9f;
    public const float TutorialSweepTime = 9f;
    public const int TutorialSweeps = 8;

    [Inject] private TutorialController _tutorialController = null!;

    private Action<float>? _showTutorial;

    /// <summary>Scene data.</summary>
    public MixingGameplay MixingGameplay { get; internal set; } = null!;

    /// <summary>The layer that shows under the mix from half way.</summary>
    protected abstract IngridientId MixedLayerId { get; }

    protected TutorialController TutorialController => _tutorialController;

    /// <summary>Starts the stirring toward <paramref name="target"/> from <paramref name="colors"/> and arms the idle hint.</summary>
    protected void StartMixing(Color target, IReadOnlyList<Color> colors)
    {
        MixingGameplay.Init(target, colors, Toolset.KitchenCamera, EndMixingHandler, HalfpersentTimeRemainingHandler);
        _showTutorial ??= ShowTutorial;
        _tutorialController.Init(_showTutorial, null, TutorialIdleTime, TutorVoices);
    }

    /// <summary>The hint hand sweeps across the container, back and forth; <paramref name="time"/> is not used.</summary>
    public void ShowTutorial(float time)
    {
        var at = MixingGameplay.Funnel.Transform.Position;
        var half = new Vector3(MixingGameplay.Width / 2f, 0f, 0f);
        _tutorialController.Finger.Show(at - half, at + half, TutorialSweepTime, TutorialSweeps, LoopType.Yoyo);
    }

    /// <summary>The idle hint stops with the stage.</summary>
    protected override void OnDisable() => _tutorialController.Deinit();

    /// <summary>The mix is done (faded out): what the stage does next; it ends with <see cref="PizzaCookingStage.CompleteStage"/>.</summary>
    protected abstract void EndMixing();

    private void EndMixingHandler()
    {
        _tutorialController.Deinit();
        EndMixing();
    }

    private void HalfpersentTimeRemainingHandler() => StartCoroutine(ShowMixedYield());

    private IEnumerator ShowMixedYield()
    {
        var layers = Toolset.IngridientLayers;
        layers?.ShowHideAllLayersMomentary(false);
        yield return null;
        yield return null;
        layers?.ShowLayerMomentary(MixedLayerId, 1f);
    }
}
