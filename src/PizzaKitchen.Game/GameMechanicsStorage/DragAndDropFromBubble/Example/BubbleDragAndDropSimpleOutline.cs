using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>An outline whose indicator (a marker on the slot to fill now) is switched on.</summary>
public sealed class BubbleDragAndDropSimpleOutline : BubbleDragAndDropBaseOutline
{
    // Scene data.
    internal Transform Indicator = null!;

    public override void EnableIndicator() => Indicator.GameObject.SetActive(true);
}
