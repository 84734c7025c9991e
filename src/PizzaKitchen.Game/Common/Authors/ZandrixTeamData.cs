namespace PizzaKitchen.Game.Common.Authors;

/// <summary>One team of the studio and its apps.</summary>
public sealed class ZandrixTeamData
{
    public string Tag { get; set; } = "";
    public ZandrixTeamId TeamId { get; set; }
    public List<ZandrixApplicationData> Applications { get; set; } = new();
}
