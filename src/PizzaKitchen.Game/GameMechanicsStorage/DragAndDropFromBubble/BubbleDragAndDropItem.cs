namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>An item shown in the bubble as itself, with no outline on its slot.</summary>
public abstract class BubbleDragAndDropItem : BubbleDragAndDropBaseItem;
