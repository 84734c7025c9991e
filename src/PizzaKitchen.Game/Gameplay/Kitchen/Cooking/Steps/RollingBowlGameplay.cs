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
    internal RollingCanCap _cap = null!;
    /// <summary>The jar.</summary>
    internal Transform _bowlRoot = null!;
    internal float ScaleMultipiller = 2f;
    /// <summary>How high above the gameplay point the jar stands while it is opened.</summary>
    internal float _bowlYOffset;
    internal CircleTutorial _circleTutorial = null!;
    internal SpillingIngridient? _spillingIngridient;

    private Vector3 _spillingPositionLocalOffset;
    private Action<float>? _showTutorial;
    private Action? _hideTutorial;

    public RollingCanCap Cap => _cap;

    /// <summary>The lid stays deaf and the circle hidden until the jar is in place; the pouring offset is taken from the jar's pour.</summary>
    protected override void Awake()
    {
        _cap.SetColliderState(false);
        _circleTutorial.GameObject.SetActive(false);
        if (_spillingIngridient != null) _spillingPositionLocalOffset = _spillingIngridient.SpillingPositionLocalOffset;
    }

    /// <summary>The dimming and the start voice; the jar grows into the middle, then the lid can be rubbed.</summary>
    public override void StartGameplay()
    {
        DimKitchen(true);
        base.StartGameplay();
        var wp = Toolset.GameplayWp;
        _bowlRoot.KillTweens();
        _bowlRoot.LocalRotateTo(Vector3.Zero, TurnTime);
        _bowlRoot.ScaleTo(ScaleMultipiller, ShowTime);
        _bowlRoot.SetParent(wp);
        _bowlRoot.Position = _bowlRoot.Position with { Z = wp.Position.Z };
        _bowlRoot.MoveTo(wp.Position + new Vector3(0f, _bowlYOffset, 0f), ShowTime).OnComplete(() =>
        {
            _cap.Init(Toolset, EndRollingHandler);
            _cap.SetColliderState(true);
            _showTutorial ??= ShowTutorial;
            _hideTutorial ??= HideTutorial;
            TutorialController.Init(_showTutorial, _hideTutorial, TutorialIdleTime, TutorVoiceKeys);
            _circleTutorial.Show();
        });
    }

    /// <summary>Open: the lid flies off, the jar goes to its pouring place, and the step is done.</summary>
    public void EndRollingHandler()
    {
        DimKitchen(false);
        _circleTutorial.Hide();
        var lid = _cap.Transform;
        World.Tweens.Sequence()
            .AppendCallback(() =>
            {
                lid.SetParent(null);
                _cap.SetColliderState(false);
            })
            .Append(lid.MoveTo(LidThrowPosition, ShowTime))
            .Join(_bowlRoot.MoveTo(Toolset.DragTarget.Position + _spillingPositionLocalOffset, ShowTime))
            .Join(_bowlRoot.ScaleTo(Vector3.One, ShowTime))
            .AppendCallback(CompleteGameplay)
            .SetTarget(this);
    }

    /// <summary>The jar's hint is the circle and the voices.</summary>
    public void ShowTutorial(float time) { }

    public void HideTutorial() { }
}
