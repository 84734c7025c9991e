namespace PizzaKitchen.Game.Common.SkinComposer;

/// <summary>A place on the character for one item at a time.</summary>
public sealed class Slot
{
    public string Name { get; init; } = "";
    public List<Item> Items { get; init; } = new();
}
