namespace PizzaKitchen.Game.Common.SkinComposer;

/// <summary>The costumes in stepping order, and the one a character starts in.</summary>
public sealed class Costumes
{
    public string DefaultCostume { get; init; } = "";
    public List<string> CostumesList { get; init; } = new();
}
