using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Ui.DragAndDrop;

/// <summary>A drop target, found on the colliders under a dropped item.</summary>
public abstract class AbstractDragAndDropTarget<T> : Component
{
    /// <summary>Whether an item with this id may be placed here.</summary>
    public abstract bool Compare(T id);
}
