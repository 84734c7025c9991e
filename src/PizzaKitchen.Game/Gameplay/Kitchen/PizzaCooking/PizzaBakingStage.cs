/*
 * Runs the baking stage as one timed coroutine followed by callbacks. Init hides the strip and the
 * oven and starts TransitionYield, which moves the peel, reparents the pizza from table to peel to
 * oven, and then hands control to OvenBaker.StartBaking. Its callback, CompleteBakingHandler,
 * passes the pizza to PizzaBox, whose own callback completes the stage. The waits do not watch the
 * tweens, so the steps stay in order only while their durations agree.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// Baking and boxing: the peel carries the pizza off the table and into the oven, the child keeps
/// the fire going while it bakes, and the baked pizza goes into its box; the cycle strip is hidden
/// from the start until the pizza is baked.
/// </summary>
public sealed class PizzaBakingStage : PizzaCookingStage
{
    public const string ShovelMoveSfxKey = "s_Gameplay.PizzaCooking.PizzaShowelAppear";
    public const float ShovelMoveTime = 2f;
    public static readonly Vector3 ShovelOffMove = new(20f, -20f, 0f);
    public const float TutorialIdleTime = 9f;

    private static readonly WaitSeconds WaitSecond = Wait.Seconds(1f);
    private static readonly WaitSeconds WaitShovel = Wait.Seconds(ShovelMoveTime);
    private static readonly WaitSeconds WaitHalfSecond = Wait.Seconds(0.5f);

    [Inject] private TutorialController _tutorialController = null!;

    private Action<float>? _showTutorial;

    // Scene data.
    internal Transform Shovel = null!;
    public OvenBaker OvenBaker { get; internal set; } = null!;
    internal PizzaCookingController PizzaCookingController = null!;
    public PizzaBox PizzaBox { get; internal set; } = null!;

    protected override void Awake() => PizzaBox.GameObject.SetActive(false);

    public override void Init(Action completeAction)
    {
        Toolset.CycleProgressBar?.Hide();
        base.Init(completeAction);
        OvenBaker.Hide();
        StartCoroutine(TransitionYield());
    }

    private IEnumerator TransitionYield()
    {
        var blank = PizzaCookingController.PizzaBlank;
        yield return WaitSecond;

        Shovel.GameObject.SetActive(true);
        // Only X and Y come from the pizza; the peel keeps its own Z and so stays at its depth
        // behind the pizza.
        if (blank != null) Shovel.MoveTo(blank.Transform.Position with { Z = Shovel.Position.Z }, ShovelMoveTime);
        SoundManager.PlaySfx(ShovelMoveSfxKey);
        yield return WaitShovel;

        // By now the peel has arrived. Keeping the world position stops the pizza from jumping,
        // and the next move carries it along as a child.
        blank?.Transform.SetParent(Shovel, worldPositionStays: true);
        Shovel.MoveBy(ShovelOffMove, ShovelMoveTime);
        SoundManager.PlaySfx(ShovelMoveSfxKey);
        // Two waits of 1 s add up to the 2 s of ShovelMoveTime, so the peel has gone before the
        // camera and oven change; a longer move needs longer waits here.
        yield return WaitSecond;
        yield return WaitSecond;

        Toolset.KitchenCamera.Transform.LocalPosition = Toolset.KitchenCamera.Transform.LocalPosition with { Y = 0f };
        OvenBaker.Show();
        Shovel.MoveTo(OvenBaker.PizzaPlace.Position with { Z = Shovel.Position.Z }, ShovelMoveTime);
        SoundManager.PlaySfx(ShovelMoveSfxKey);
        yield return WaitShovel;

        OvenBaker.PizzaBlank = blank;
        // The pizza must leave the peel before the peel withdraws, or it would be carried off
        // again.
        blank?.Transform.SetParent(OvenBaker.PizzaPlace, worldPositionStays: true);
        yield return WaitHalfSecond;

        SoundManager.PlaySfx(ShovelMoveSfxKey);
        var shovel = Shovel;
        Shovel.MoveBy(ShovelOffMove, ShovelMoveTime).OnComplete(() => shovel.GameObject.SetActive(false));
        // The peel takes 2 s to leave but this wait is 1 s, so baking starts while it is still
        // moving, about 8.5 s after Init.
        yield return WaitSecond;

        OvenBaker.StartBaking(CompleteBakingHandler);
        _showTutorial ??= ShowTutorial;
        _tutorialController.Init(_showTutorial, null, TutorialIdleTime, TutorVoices);
    }

    /// <summary>The hand pulses over the pizza; <paramref name="time"/> is not used.</summary>
    public void ShowTutorial(float time)
    {
        if (PizzaCookingController.PizzaBlank is { } blank) _tutorialController.Finger.Show(blank.Transform.Position);
    }

    private void CompleteBakingHandler()
    {
        _tutorialController.Deinit();
        PizzaBox.GameObject.SetActive(true);
        // SetPizza only stores the pizza and the callback, so it has to come before
        // ButtonShowClickHandler, which reads the pizza at once.
        if (PizzaCookingController.PizzaBlank is { } blank) PizzaBox.SetPizza(blank.Transform, CloseBoxHandler);
        PizzaBox.ButtonShowClickHandler();
        Toolset.CycleProgressBar?.Show();
    }

    private void CloseBoxHandler() => CompleteStage();

    /// <summary>The idle hint stops with the stage.</summary>
    protected override void OnDisable() => _tutorialController.Deinit();
}
