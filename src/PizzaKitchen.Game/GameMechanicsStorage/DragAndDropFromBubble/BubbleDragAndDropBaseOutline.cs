using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>The marking of an item's shape on its slot.</summary>
public abstract class BubbleDragAndDropBaseOutline : Component
{
    /// <summary>Marks the slot as the one to fill now.</summary>
    public abstract void EnableIndicator();
}
