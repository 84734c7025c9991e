using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>An item shown in the bubble by a preview, with a marking of its shape on its slot.</summary>
public abstract class BubbleDragAndDropItemWithPreviewAndOutline : BubbleDragAndDropBaseItem
{
    // Scene data.
    internal Transform? PreviewObject;
    internal BubbleDragAndDropBaseOutline? OutlineObject;

    public override Transform? Preview => PreviewObject;
    public override BubbleDragAndDropBaseOutline? Outline => OutlineObject;
}
