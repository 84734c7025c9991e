using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>An item shown in the bubble by a small preview picture.</summary>
public abstract class BubbleDragAndDropItemWithPreview : BubbleDragAndDropBaseItem
{
    // Scene data.
    internal Transform? PreviewObject;

    public override Transform? Preview => PreviewObject;
}
