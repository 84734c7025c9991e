namespace PizzaKitchen.Game.Common.Authors;

/// <summary>The studio team data (resource "Zandrix"): which team makes which apps.</summary>
public sealed class ZandrixData
{
    public List<ZandrixTeamData> Teams { get; set; } = new();
}
