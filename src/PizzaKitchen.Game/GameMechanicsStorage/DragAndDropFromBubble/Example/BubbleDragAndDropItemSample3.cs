namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>A demonstration item with preview: its slot is the one of the same id.</summary>
public sealed class BubbleDragAndDropItemSample3 : BubbleDragAndDropItemWithPreview
{
    // Scene data.
    internal int id;

    protected override int _id => id;

    protected override void OnTargetPlace(BubbleDragAndDropTarget target) => target.PlaceItem(this);

    protected override void SoundRightPlace() => BubbleDragAndDropSounds.Right(this);

    protected override void SoundWrongPlace() => BubbleDragAndDropSounds.Wrong(this);
}
