
namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>An item with a marking of its shape on its slot.</summary>
public abstract class BubbleDragAndDropItemWithOutline : BubbleDragAndDropBaseItem
{
    // Scene data.
    internal BubbleDragAndDropBaseOutline? OutlineObject;

    public override BubbleDragAndDropBaseOutline? Outline => OutlineObject;
}
