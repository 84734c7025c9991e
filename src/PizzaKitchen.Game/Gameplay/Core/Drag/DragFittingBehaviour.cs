/*
 * Glides the item onto the target stored by the last IsCompared call, then repeats that test each
 * tick and measures the finger's distance from the target to choose between staying and Hold.
 */
using System.Numerics;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>
/// Fitting (registered; nothing enters it): the item slides onto its nearest target while the
/// finger stays near it, and returns to <see cref="DragStateId.Hold"/> when the finger leaves.
/// </summary>
public class DragFittingBehaviour : IDragBehaviour
{
    private Tween? _moveTween;
    private Tween? _scaleTween;

    public Vector3 CursorPosition;
    public Vector3 ScreenCursorPosition;

    public virtual void UpdateState(DragItem dragItem)
    {
        var settings = dragItem.Settings;
        var screen = dragItem.World.Input.PointerPosition;
        ScreenCursorPosition = new Vector3(screen, 0f);
        var world = dragItem.ScreenCamera()?.ScreenToWorldPoint(screen) ?? Vector2.Zero;
        CursorPosition = new Vector3(world + settings.HoldOffset, dragItem.Transform.Position.Z);
        // Called for its side effects: it sets NearestTarget afresh, to null when no target is in
        // range, and a hit also clears IsActiveDrag and runs the complete callback.
        dragItem.IsCompared();
        var near = dragItem.NearestTarget;
        var reach = DragItem.Flat(CursorPosition) + settings.HoldOffset;
        if (near == null || Vector2.Distance(DragItem.Flat(near.Position), reach) > settings.CompareDistance)
            dragItem.SetState(DragStateId.Hold);
    }

    public virtual void InitState(DragItem dragItem)
    {
        if (dragItem.NearestTarget is not { } target) return;
        var settings = dragItem.Settings;
        var item = dragItem.Item;
        // Parented before the tween, so local zero is the target's own position; keeping the world
        // position lets the glide start where the item stands.
        item.SetParent(target, worldPositionStays: true);
        _moveTween = item.LocalMoveTo(Vector3.Zero, settings.TimeIconToHold);
        var scale = settings.TargetSizeFromTarget ? target.LocalScale : DragItem.ToVector3(settings.HoldSize);
        _scaleTween = item.ScaleTo(scale, settings.TimeIconToHold);
    }

    public virtual void DeInitState(DragItem dragItem)
    {
        // Stopped here so neither tween keeps pulling the item while the next state moves it.
        _moveTween?.Kill();
        _scaleTween?.Kill();
        _moveTween = _scaleTween = null;
    }
}
