using System.Numerics;

namespace PizzaKitchen.Engine.Ui;

/// <summary>
/// Shrinks a transform while the touch item on its object (or the nearest parent with one) is held,
/// and puts the scale back on release. Switching the component off mid-press restores the scale.
/// </summary>
public sealed class PressScaleItem : Component
{
    public const float DefaultPressedScale = 0.92f;

    private TouchItem? _item;
    private Vector3 _restScale;
    private bool _pressed;

    /// <summary>The scale factor while held.</summary>
    public float PressedScale { get; set; } = DefaultPressedScale;

    /// <summary>What shrinks; this object when not set.</summary>
    public Transform? Target { get; set; }

    /// <summary>The item whose touches it follows; found on this object or its parents when not set.</summary>
    public TouchItem? Item
    {
        get => _item;
        set
        {
            if (_item == value) return;
            Unsubscribe();
            _item = value;
            if (IsActiveAndEnabled) Subscribe();
        }
    }

    protected override void OnEnable()
    {
        _item ??= GetComponentInParent<TouchItem>();
        Subscribe();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        Restore();
    }

    private void Subscribe()
    {
        if (_item == null) return;
        _item.OnDown += Press;
        _item.OnRelease += Restore;
    }

    private void Unsubscribe()
    {
        if (_item == null) return;
        _item.OnDown -= Press;
        _item.OnRelease -= Restore;
    }

    private void Press()
    {
        if (_pressed) return;
        var target = Target ?? Transform;
        _restScale = target.LocalScale;
        target.LocalScale = new Vector3(_restScale.X * PressedScale, _restScale.Y * PressedScale, _restScale.Z);
        _pressed = true;
    }

    private void Restore()
    {
        if (!_pressed) return;
        _pressed = false;
        (Target ?? Transform).LocalScale = _restScale;
    }
}
