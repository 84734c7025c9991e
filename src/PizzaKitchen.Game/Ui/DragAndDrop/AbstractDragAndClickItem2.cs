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
        if (Vector3.Distance(Transform.LocalPosition, GetOriginPos()) >= OffsetDistance || Time.UnscaledTime - _startClickTime >= OffsetTime)
            _isClick = false;
    }

    protected override void EndDrag()
    {
        var target = GetTarget();
        if (_isClick && target != null && target.Compare(Id)) ClickAction(target);
        else base.EndDrag();
    }
}
