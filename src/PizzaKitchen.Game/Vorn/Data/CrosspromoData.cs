namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The holder's record of the three cross-promotion documents.</summary>
public class CrosspromoData
{
    public BackFillData? BackFillData { get; set; }
    public FeaturedData? FeaturedData { get; set; }
    public IconData? IconData { get; set; }
}
