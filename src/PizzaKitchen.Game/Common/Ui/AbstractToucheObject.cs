using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// The touchable base of every control: connects the touch item on its object to three reactions
/// (<see cref="Presed"/> on down, <see cref="Action"/> on click, <see cref="Released"/> on release).
/// Availability mutes the reactions; the collider decides whether touches reach the item at all.
/// </summary>
public abstract class AbstractToucheObject : Component
{
    private TouchItem? _uiItem;
    private readonly List<PressScaleItem> _tweenItems = new();
    private readonly List<TouchDragItem> _dragItems = new();
    private bool _availability = true;
    private Collider? _collider;
    private bool _isPressed;

    /// <summary>True between an accepted down and the next accepted release.</summary>
    public bool IsPressed => _isPressed;
    public bool Availability => _availability;

    /// <summary>The touch item on this object; null leaves the control deaf.</summary>
    protected TouchItem? UiItem => _uiItem;

    /// <summary>The object's collider, looked up on first use.</summary>
    public Collider? Collider => _collider ??= GetComponent<Collider>();

    /// <summary>Collects the press-scale and drag items of the object and its children, and the touch item; call the base first.</summary>
    protected override void Awake()
    {
        _tweenItems.AddRange(GetComponentsInChildren<PressScaleItem>(includeInactive: true));
        _dragItems.AddRange(GetComponentsInChildren<TouchDragItem>(includeInactive: true));
        _uiItem = GetComponent<TouchItem>();
    }

    /// <summary>Subscribes to the touch item; an override keeps calling the base.</summary>
    protected override void OnEnable()
    {
        if (_uiItem == null) return;
        _uiItem.OnDown += Down;
        _uiItem.OnClick += Click;
        _uiItem.OnRelease += Release;
    }

    /// <summary>Unsubscribes from the touch item; an override keeps calling the base.</summary>
    protected override void OnDisable()
    {
        if (_uiItem == null) return;
        _uiItem.OnDown -= Down;
        _uiItem.OnClick -= Click;
        _uiItem.OnRelease -= Release;
    }

    /// <summary>Enables or disables the collider: the usual way to lock and unlock a control.</summary>
    public void SetColliderState(bool state)
    {
        if (Collider != null) Collider.Enabled = state;
    }

    /// <summary>Mutes or unmutes the reactions, and switches the press-scale and drag items with them.</summary>
    public void SetAvailability(bool state)
    {
        _availability = state;
        foreach (var item in _tweenItems) item.Enabled = state;
        foreach (var item in _dragItems) item.Enabled = state;
    }

    /// <summary>A touch began on the control.</summary>
    protected abstract void Presed();

    /// <summary>The touch that began on the control ended over it.</summary>
    protected abstract void Action();

    /// <summary>The touch that began on the control ended anywhere, or was taken away.</summary>
    protected abstract void Released();

    private void Down()
    {
        if (!_availability) return;
        Presed();
        _isPressed = true;
    }

    private void Click()
    {
        if (_availability) Action();
    }

    private void Release()
    {
        if (!_availability) return;
        Released();
        _isPressed = false;
    }
}
