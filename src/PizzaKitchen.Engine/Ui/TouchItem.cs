using System.Numerics;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;

namespace PizzaKitchen.Engine.Ui;

/// <summary>
/// Turns touches on its object's collider into three events. Down: a touch begins and the nearest
/// hit through the cameras (top camera first) is a collider of this object. Click: that touch ends
/// over it. Release: that touch ends anywhere, is cancelled, or is taken away (touch input blocked,
/// the collider switched off, this item disabled); only an ending over the item clicks, always
/// before the release. Only enabled colliders on active objects count, and nothing begins while
/// touch input is off. One touch at a time: others that begin on it while it is held are ignored.
/// With <see cref="PressFromChildren"/> the colliders of its child objects count as its own (a
/// scroll area under its cards), so one touch can hold a card and the area behind it at once.
/// </summary>
public sealed class TouchItem : Component
{
    private const int NoFinger = -1;
    private int _finger = NoFinger;

    public event Action? OnDown;
    public event Action? OnClick;
    public event Action? OnRelease;

    /// <summary>True from an accepted down to its release.</summary>
    public bool IsPressed => _finger != NoFinger;

    /// <summary>The finger holding the item, or -1.</summary>
    public int FingerId => _finger;

    /// <summary>Where the holding finger went down (screen pixels, y down).</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Where the holding finger is now, or was last seen.</summary>
    public Vector2 TouchPosition { get; private set; }

    /// <summary>Touches landing on the colliders of child objects press this item too (scene data).</summary>
    public bool PressFromChildren { get; set; }

    /// <summary>Takes the touch away: the item releases at once, and that touch can no longer click.</summary>
    public void Cancel() => Release();

    protected override void Update()
    {
        var input = World.Input;
        if (_finger != NoFinger) FollowHeld(input);
        if (_finger != NoFinger || !input.Enabled) return;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began || !IsNearestAt(touch.Position)) continue;
            _finger = touch.FingerId;
            PressPosition = TouchPosition = touch.Position;
            OnDown?.Invoke();
            return;
        }
    }

    protected override void OnDisable() => Release();

    /// <summary>A click without a finger (down, click, release), as the back key gives the on-screen buttons; nothing while the item is disabled.</summary>
    public void SimulateClick()
    {
        if (!IsActiveAndEnabled || _finger != NoFinger) return;
        OnDown?.Invoke();
        OnClick?.Invoke();
        OnRelease?.Invoke();
    }

    /// <summary>Whether a touch at a screen point would land on this item (its collider is the nearest hit).</summary>
    public bool IsNearestAt(Vector2 screen) =>
        World.Physics.RaycastFromScreen(screen, out var hit) &&
        (hit.Collider.GameObject == GameObject || PressFromChildren && hit.Transform.IsChildOf(Transform));

    private void FollowHeld(InputSystem input)
    {
        if (!input.Enabled || !HasLiveCollider() || !input.TryGetFinger(_finger, out var touch))
        {
            Release();
            return;
        }
        TouchPosition = touch.Position;
        if (touch.IsDown) return;
        bool over = touch.Phase == TouchPhase.Ended && IsNearestAt(touch.Position);
        if (over) OnClick?.Invoke();
        Release();
    }

    private void Release()
    {
        if (_finger == NoFinger) return;
        _finger = NoFinger;
        OnRelease?.Invoke();
    }

    private bool HasLiveCollider()
    {
        // The list itself, not its read-only face: asked every tick while held, it must not box an enumerator.
        foreach (var c in GameObject.ComponentList)
            if (c is Collider { IsActiveAndEnabled: true }) return true;
        return false;
    }
}
