using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Ui;

/// <summary>
/// A press-and-release button on an object with a box collider: a press that starts and ends on it
/// clicks, with a squeeze while held and a slow breathe while idle.
/// Hit-tests through the cameras top first, so a screen over it (the load screen) takes the tap.
/// </summary>
public sealed class PlaceholderNextButton : Component
{
    [Inject] private SoundManager _soundManager = null!;
    internal BoxCollider Collider = null!;
    private int _finger = -1;
    private Tween? _idle;

    public const float PressedScale = 0.92f;
    public const float BreatheScale = 1.05f;
    public const float BreatheSeconds = 0.9f;
    public const string ClickSound = "ui_click";

    public int Clicks { get; private set; }

    /// <summary>Raised once per click, after the click sound.</summary>
    public event Action? OnClick;

    protected override void OnEnable() =>
        _idle = Transform.ScaleTo(BreatheScale, BreatheSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    protected override void OnDisable()
    {
        _idle?.Kill();
        _idle = null;
    }

    protected override void Update()
    {
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && _finger < 0 && Hits(touch.Position))
            {
                _finger = touch.FingerId;
                _idle?.Pause();
                Transform.LocalScale = new Vector3(PressedScale, PressedScale, 1f);
            }
            else if (touch.FingerId == _finger && !touch.IsDown)
            {
                _finger = -1;
                Transform.LocalScale = Vector3.One;
                _idle?.Restart();
                if (touch.Phase == TouchPhase.Ended && Hits(touch.Position)) Click();
            }
        }
    }

    private bool Hits(Vector2 screen) => World.Physics.RaycastFromScreen(screen, out var hit) && hit.Collider == Collider;

    private void Click()
    {
        Clicks++;
        _soundManager.PlaySfx(ClickSound);
        OnClick?.Invoke();
    }
}
