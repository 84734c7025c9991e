namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>The show and click counts of one slot, stored as JSON in a preference.</summary>
public class AdsShowingCounterValues
{
    public string BundleId { get; set; } = "";
    public int ClickCounter { get; set; }
    public int ShowCounter { get; set; }
    public DateTime LastShowTime { get; set; } = DateTime.MinValue;
}
