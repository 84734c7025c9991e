using System.Numerics;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>
/// Flying home after a miss: a short still tap first counts as a click (and, for items that install
/// by a click, installs them instead); otherwise the wrong callback runs and the item flies back
/// under the drag item, ungrabbable until it is idle again.
/// </summary>
public class DragFlyToOriginBehaviour : IDragBehaviour
{
    private Tween? _moveTween;
    private Tween? _scaleTween;

    public virtual void UpdateState(DragItem dragItem)
    {
        if (dragItem.Settings.InstallFromFlying && dragItem.IsCompared()) dragItem.SetState(DragStateId.Installed);
    }

    public virtual void InitState(DragItem dragItem)
    {
        var settings = dragItem.Settings;
        if (!dragItem.ConsumeSkipClickTest() && dragItem.WasShortTap())
        {
            dragItem.ClickEventInvoker();
            if (settings.InstallByClick && dragItem.IsEnabled && dragItem.TryInstallByClick()) return;
        }
        dragItem.WrongAction?.Invoke();
        // The wrong callback may have moved the item on (a level that resets it at once).
        if (dragItem.DragState != DragStateId.FlyToOrigin) return;

        var item = dragItem.Item;
        dragItem.SetColliderState(false);
        item.SetParent(dragItem.Transform, worldPositionStays: true);
        _moveTween = DragItem.Eased(item.LocalMoveTo(new Vector3(0f, 0f, item.LocalPosition.Z), settings.TimeHoldToIcon), settings.EaseToIcon)
            .OnComplete(() => item.LocalPosition = item.LocalPosition with { Z = 0f });
        _scaleTween = DragItem.Eased(item.ScaleTo(DragItem.ToVector3(settings.IconSize), settings.TimeHoldToIcon), settings.EaseToIcon)
            .OnComplete(() =>
            {
                if (dragItem.DragState == DragStateId.FlyToOrigin) dragItem.SetState(DragStateId.Idle);
            });
    }

    public virtual void DeInitState(DragItem dragItem)
    {
        _moveTween?.Kill();
        _scaleTween?.Kill();
        _moveTween = _scaleTween = null;
    }
}
