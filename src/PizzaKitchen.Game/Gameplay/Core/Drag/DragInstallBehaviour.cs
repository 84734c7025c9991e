using System.Numerics;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>
/// Installed: the item moves under its nearest target and glides onto it in exactly
/// <see cref="InstallTime"/>, then the install callback runs. Without a nearest target it flies home.
/// </summary>
public class DragInstallBehaviour : IDragBehaviour
{
    /// <summary>Seconds of the glide onto the target, whatever the settings say.</summary>
    public const float InstallTime = 1f;

    private Tween? _moveTween;
    private Tween? _scaleTween;

    public virtual void UpdateState(DragItem dragItem) { }

    public virtual void InitState(DragItem dragItem)
    {
        if (dragItem.NearestTarget is not { } target)
        {
            dragItem.SetState(DragStateId.FlyToOrigin);
            return;
        }
        var item = dragItem.Item;
        dragItem.SetColliderState(false);
        item.SetParent(target, worldPositionStays: true);
        item.LocalPosition = item.LocalPosition with { Z = 0f };
        _moveTween = item.LocalMoveTo(Vector3.Zero, InstallTime).OnComplete(() =>
        {
            _moveTween = null;
            dragItem.InstallAction?.Invoke(dragItem, target);
        });
        var settings = dragItem.Settings;
        var scale = settings.TargetSizeFromTarget ? target.LocalScale : DragItem.ToVector3(settings.HoldSize);
        _scaleTween = item.ScaleTo(scale, settings.TimeIconToHold).OnComplete(() => _scaleTween = null);
    }

    public virtual void DeInitState(DragItem dragItem) { }
}
