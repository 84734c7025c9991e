/*
 * Moves the dragged picture under its nearest target and slides it to the target's origin; all the
 * work starts in InitState, and the install action runs only when the tween completes.
 */
using System.Numerics;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>The spyglass settles on the house: it glides onto it in 1 s and then reports the find.</summary>
public sealed class DragSpyGlassInstallBehaviour : IDragBehaviour
{
    public const float MoveTime = 1f;

    private Tween? _moveTween;

    public void InitState(DragItem dragItem)
    {
        if (dragItem.NearestTarget is not { } target)
        {
            dragItem.SetState(DragStateId.FlyToOrigin);
            return;
        }
        dragItem.SetColliderState(false);
        var picture = dragItem.Item;
        // Keeping the world position lets the glide start where the picture was dropped instead of
        // jumping with the new parent.
        picture.SetParent(target, worldPositionStays: true);
        _moveTween = picture.LocalMoveTo(new Vector3(0f, 0f, picture.LocalPosition.Z), MoveTime).OnComplete(() =>
        {
            dragItem.InstallAction?.Invoke(dragItem, target);
            _moveTween?.Kill();
        });
    }

    public void UpdateState(DragItem dragItem) { }

    public void DeInitState(DragItem dragItem) { }
}
