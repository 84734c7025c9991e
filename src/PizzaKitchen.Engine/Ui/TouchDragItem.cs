using System.Numerics;

namespace PizzaKitchen.Engine.Ui;

/// <summary>
/// Lets the finger holding a touch item (on this object or the nearest parent with one) carry this
/// object, keeping the offset it was grabbed at (<see cref="GrabOffset"/>, tweenable). Off, the object stays put; switching it on
/// mid-press takes the grab from where the finger is then.
/// </summary>
public sealed class TouchDragItem : Component
{
    private TouchItem? _item;
    private Vector2 _grabOffset;
    private bool _grabbed;

    /// <summary>The item whose touch carries the object; found on this object or its parents when not set.</summary>
    public TouchItem? Item
    {
        get => _item;
        set => _item = value;
    }

    /// <summary>True while the object follows a finger.</summary>
    public bool IsDragging => _grabbed;

    /// <summary>
    /// World offset from the finger to the object, taken at the grab; set (or tween) it while
    /// dragging to move the object relative to the finger, zero to centre it under the finger.
    /// </summary>
    public Vector2 GrabOffset
    {
        get => _grabOffset;
        set => _grabOffset = value;
    }

    protected override void OnEnable()
    {
        _item ??= GetComponentInParent<TouchItem>();
        _grabbed = false;
    }

    protected override void OnDisable() => _grabbed = false;

    // After every Update, so the object stands under the finger of this very tick.
    protected override void LateUpdate()
    {
        if (_item is not { IsPressed: true } || World.Rendering.ScreenCameraFor(GameObject.Layer) is not { } camera)
        {
            _grabbed = false;
            return;
        }
        var position = Transform.Position;
        var finger = camera.ScreenToWorldPoint(_item.TouchPosition);
        if (!_grabbed)
        {
            _grabOffset = new Vector2(position.X, position.Y) - finger;
            _grabbed = true;
            return;
        }
        var next = finger + _grabOffset;
        Transform.Position = new Vector3(next.X, next.Y, position.Z);
    }
}
