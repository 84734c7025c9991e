using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>One prepared set of objects, played when its four flags equal the settings (all outlines is not compared).</summary>
public sealed class DragAndDropPreset : Component
{
    public bool Preview { get; internal set; } = true;
    public bool Outline { get; internal set; } = true;
    public bool ReturnToBubble { get; internal set; }
    public bool HideBubble { get; internal set; } = true;

    // Scene data: the item templates.
    public List<Template> Items { get; } = new();

    public bool IsOn =>
        Preview == BubbleDragAndDropSettings.Preview && Outline == BubbleDragAndDropSettings.Outline &&
        ReturnToBubble == BubbleDragAndDropSettings.ReturnToBubble && HideBubble == BubbleDragAndDropSettings.HideBubble;
}
