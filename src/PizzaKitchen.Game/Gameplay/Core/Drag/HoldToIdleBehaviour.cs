using System.Numerics;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>
/// A drop that stays where it fell (used in place of the flight home): over a target the item is
/// installed; anywhere else the drag item itself moves to the drop point and rests there.
/// </summary>
public class HoldToIdleBehaviour : IDragBehaviour
{
    public virtual void UpdateState(DragItem dragItem) { }

    public virtual void InitState(DragItem dragItem)
    {
        if (dragItem.IsCompared())
        {
            dragItem.SetState(DragStateId.Installed);
            return;
        }
        dragItem.SetState(DragStateId.Idle);
        var item = dragItem.Item;
        item.SetParent(dragItem.Transform, worldPositionStays: true);
        var dropped = item.Position;
        // The root keeps its depth: the item was held nearer the camera, and the root must not creep forward with every drop.
        dragItem.Transform.Position = new Vector3(dropped.X, dropped.Y, dragItem.Transform.Position.Z);
        item.LocalPosition = Vector3.Zero;
    }

    public virtual void DeInitState(DragItem dragItem) { }
}
