namespace PizzaKitchen.Game.Common.Authors;

/// <summary>One app of a team, under its application identifiers.</summary>
public sealed class ZandrixApplicationData
{
    public string Tag { get; set; } = "";
    public List<string> BundleIds { get; set; } = new();
}
