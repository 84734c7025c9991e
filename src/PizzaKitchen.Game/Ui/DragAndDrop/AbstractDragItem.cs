using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.DragAndDrop;

/// <summary>
/// A touchable object that the UI layer's drag component carries under the finger: a press
/// starts a drag, the release ends it, and <see cref="OnDrag"/> runs every tick in between.
/// While dragged the object draws over the scene (<see cref="HeldDepth"/>); the release puts it
/// back at its own depth before the drop is decided. A click does nothing (no click sound).
/// </summary>
public abstract class AbstractDragItem : AbstractToucheObject
{
    private TouchDragItem? _dragItem;
    private bool _isDragAvalibal = true;
    private float? _restingLocalZ;

    /// <summary>The drag component on this object (it moves the object with the touch).</summary>
    protected TouchDragItem? DragComponent => _dragItem;

    public bool IsDrag { get; set; }

    /// <summary>Whether the object can be grabbed: switches its collider and the drag component with it.</summary>
    public virtual bool DragEnabled
    {
        get => _isDragAvalibal;
        set
        {
            _isDragAvalibal = value;
            SetColliderState(value);
            if (_dragItem != null) _dragItem.Enabled = value;
        }
    }

    /// <summary>The touchable base's set-up, then finds the drag component.</summary>
    protected override void Awake()
    {
        base.Awake();
        _dragItem = GetComponent<TouchDragItem>();
    }

    /// <summary>Runs <see cref="OnDrag"/> while dragging; an override keeps calling the base.</summary>
    protected override void Update()
    {
        if (IsDrag) OnDrag();
    }

    protected override void Presed()
    {
        IsDrag = true;
        _restingLocalZ ??= HeldDepth.Lift(Transform);
        StartDrag();
    }

    protected override void Action() { }

    protected override void Released()
    {
        IsDrag = false;
        if (_restingLocalZ is { } z) HeldDepth.Restore(Transform, z);
        _restingLocalZ = null;
        EndDrag();
    }

    /// <summary>Every tick of a drag.</summary>
    protected virtual void OnDrag() { }

    /// <summary>The finger went down on the object.</summary>
    protected abstract void StartDrag();

    /// <summary>The finger let go (or was taken away).</summary>
    protected abstract void EndDrag();
}
