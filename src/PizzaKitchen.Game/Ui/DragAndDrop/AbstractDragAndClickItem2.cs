using System.Numerics;

namespace PizzaKitchen.Game.Ui.DragAndDrop;

/// <summary>
/// A drag-and-drop item where a short, still tap is a click that places it on <see cref="GetTarget"/>
/// (when that target accepts it), without a drop test.
/// </summary>
public abstract class AbstractDragAndClickItem2<T, U> : AbstractDragAndDropItem<T, U> where U : AbstractDragAndDropTarget<T>
{
    /// <summary>Local units from home that end a click.</summary>
    public const float OffsetDistance = 0.2f;
    /// <summary>Seconds that end a click.</summary>
    public const float OffsetTime = 0.8f;

    private bool _isClick;
    private float _startClickTime;

    /// <summary>The target a click places the item on.</summary>
    protected abstract U? GetTarget();

    /// <summary>A click placed the item; by default as a drop on that target would.</summary>
    protected virtual void ClickAction(U target) => OnTargetPlace(target);

    protected override void StartDrag()
    {
        _isClick = true;
        _startClickTime = Time.UnscaledTime;
    }

    protected override void OnDrag()
    {
        if (!_isClick) return;
        // In the plane: a held item is lifted in depth, which is no move of the finger.
        var local = Transform.LocalPosition;
        var origin = GetOriginPos();
        if (Vector2.Distance(new Vector2(local.X, local.Y), new Vector2(origin.X, origin.Y)) >= OffsetDistance
            || Time.UnscaledTime - _startClickTime >= OffsetTime)
            _isClick = false;
    }

    protected override void EndDrag()
    {
        var target = GetTarget();
        if (_isClick && target != null && target.Compare(Id)) ClickAction(target);
        else base.EndDrag();
    }
}
