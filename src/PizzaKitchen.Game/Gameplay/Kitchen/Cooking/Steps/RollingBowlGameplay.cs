using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Tutorial;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// Opening a jar: it grows in the middle of the screen, the player rubs its lid off (a circle and
/// the hint voices help), the lid flies away and the jar goes to its pouring place.
/// </summary>
public sealed class RollingBowlGameplay : BaseCookingGameplay
{
    public const float ShowTime = 1.0f;
    public const float TurnTime = 0.5f;
    public const float TutorialIdleTime = 7f;
    public static readonly Vector3 LidThrowPosition = new(15f, 0f, 0f);

    // Scene data.
    public RollingCanCap Cap { get; internal set; } = null!;
    /// <summary>The jar.</summary>
    internal Transform BowlRoot = null!;
    internal float ScaleMultipiller = 2f;
    /// <summary>How high above the gameplay point the jar stands while it is opened.</summary>
    internal float BowlYOffset;
    internal CircleTutorial CircleTutorial = null!;
    internal SpillingIngridient? SpillingIngridient;

    private Vector3 _spillingPositionLocalOffset;
    private Action<float>? _showTutorial;
    private Action? _hideTutorial;

    /// <summary>The lid stays deaf and the circle hidden until the jar is in place; the pouring offset is taken from the jar's pour.</summary>
    protected override void Awake()
    {
        Cap.SetColliderState(false);
        CircleTutorial.GameObject.SetActive(false);
        if (SpillingIngridient != null) _spillingPositionLocalOffset = SpillingIngridient.SpillingPositionLocalOffset;
    }

    /// <summary>The dimming and the start voice; the jar grows into the middle, then the lid can be rubbed.</summary>
    public override void StartGameplay()
    {
        DimKitchen(true);
        base.StartGameplay();
        var wp = Toolset.GameplayWp;
        BowlRoot.KillTweens();
        BowlRoot.LocalRotateTo(Vector3.Zero, TurnTime);
        BowlRoot.ScaleTo(ScaleMultipiller, ShowTime);
        BowlRoot.SetParent(wp);
        BowlRoot.Position = BowlRoot.Position with { Z = wp.Position.Z };
        BowlRoot.MoveTo(wp.Position + new Vector3(0f, BowlYOffset, 0f), ShowTime).OnComplete(() =>
        {
            Cap.Init(Toolset, EndRollingHandler);
            Cap.SetColliderState(true);
            _showTutorial ??= ShowTutorial;
            _hideTutorial ??= HideTutorial;
            TutorialController.Init(_showTutorial, _hideTutorial, TutorialIdleTime, TutorVoiceKeys);
            CircleTutorial.Show();
        });
    }

    /// <summary>Open: the lid flies off, the jar goes to its pouring place, and the step is done.</summary>
    public void EndRollingHandler()
    {
        DimKitchen(false);
        CircleTutorial.Hide();
        var lid = Cap.Transform;
        World.Tweens.Sequence()
            .AppendCallback(() =>
            {
                lid.SetParent(null);
                Cap.SetColliderState(false);
            })
            .Append(lid.MoveTo(LidThrowPosition, ShowTime))
            .Join(BowlRoot.MoveTo(Toolset.DragTarget.Position + _spillingPositionLocalOffset, ShowTime))
            .Join(BowlRoot.ScaleTo(Vector3.One, ShowTime))
            .AppendCallback(CompleteGameplay)
            .SetTarget(this);
    }

    /// <summary>The jar's hint is the circle and the voices.</summary>
    public void ShowTutorial(float time) { }

    public void HideTutorial() { }
}
