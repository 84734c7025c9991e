using System.Numerics;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Buttons;

/// <summary>
/// A swipe that must start on the button: on release (or, with <see cref="SwypeWithoutRelease"/>,
/// as soon as the finger has gone far enough) a move of more than <see cref="MinSwypeDistance"/>
/// pixels in <see cref="SwypeAngle"/> runs the swipe callback, anything else the wrong-swipe one.
/// Directions are as seen on screen: <see cref="SwypeAngleId.Up"/> is the finger moving up, and
/// screen y grows down.
/// </summary>
public class ButtonSwype : AbstractButton
{
    public const float DefaultMinSwypeDistance = 10f;

    private Vector2 _pressedMousePosition;
    private bool _swyped;
    private Action? _onSwypeAction;
    private Action? _onWrongSwype;

    public SwypeAngleId SwypeAngle { get; set; }

    /// <summary>Screen pixels the finger must travel, strictly more.</summary>
    public float MinSwypeDistance { get; set; } = DefaultMinSwypeDistance;

    /// <summary>The swipe fires while the finger is still down, once per touch.</summary>
    public bool SwypeWithoutRelease { get; set; }

    /// <summary>A touch that began on the button is in progress.</summary>
    public bool Swyped => _swyped;

    public void Init(Action? onSwype, Action? wrongSwype)
    {
        _onSwypeAction = onSwype;
        _onWrongSwype = wrongSwype;
        SetColliderState(true);
    }

    protected override void Presed()
    {
        base.Presed();
        _pressedMousePosition = PointerPosition;
        _swyped = true;
    }

    public bool CheckDistance => Vector2.Distance(PointerPosition, _pressedMousePosition) > MinSwypeDistance;

    public bool CheckDirection()
    {
        var now = PointerPosition;
        return SwypeAngle switch
        {
            SwypeAngleId.Up => now.Y < _pressedMousePosition.Y,
            SwypeAngleId.Down => now.Y > _pressedMousePosition.Y,
            SwypeAngleId.Left => now.X < _pressedMousePosition.X,
            SwypeAngleId.Right => now.X > _pressedMousePosition.X,
            _ => false,
        };
    }

    protected override void Released()
    {
        base.Released();
        _swyped = false;
        if (SwypeWithoutRelease) return;
        if (CheckDistance && CheckDirection()) _onSwypeAction?.Invoke();
        else _onWrongSwype?.Invoke();
    }

    /// <summary>Fires a swipe made without release; call the base when overriding.</summary>
    protected override void Update()
    {
        if (!SwypeWithoutRelease || !_swyped || !CheckDistance || !CheckDirection()) return;
        _onSwypeAction?.Invoke();
        Released();
    }

    public void Swype() => _onSwypeAction?.Invoke();

    /// <summary>The holding finger's position now; after the release, where it was last seen.</summary>
    private Vector2 PointerPosition
    {
        get
        {
            var item = UiItem;
            if (item == null) return World.Input.PointerPosition;
            return World.Input.TryGetFinger(item.FingerId, out var touch) ? touch.Position : item.TouchPosition;
        }
    }
}
