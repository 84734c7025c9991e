namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>A demonstration slot: it takes the item of its own id.</summary>
public sealed class BubbleDragAndDropTargetSample : BubbleDragAndDropTarget
{
    // Scene data.
    internal int Id;

    public int SlotId => Id;

    public override bool Compare(int id) => id == Id;
}
