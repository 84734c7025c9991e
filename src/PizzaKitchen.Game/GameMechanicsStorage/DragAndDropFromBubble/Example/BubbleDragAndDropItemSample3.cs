namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>A demonstration item with preview: its slot is the one of the same SlotId.</summary>
public sealed class BubbleDragAndDropItemSample3 : BubbleDragAndDropItemWithPreview
{
    // Scene data.
    internal int SlotId;

    protected override int _id => SlotId;

    protected override void OnTargetPlace(BubbleDragAndDropTarget target) => target.PlaceItem(this);

    protected override void SoundRightPlace() => BubbleDragAndDropSounds.Right(this);

    protected override void SoundWrongPlace() => BubbleDragAndDropSounds.Wrong(this);
}
