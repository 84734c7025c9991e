namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>One app of a category.</summary>
public class AppData
{
    public string? Description { get; set; }
    public string? BundleId { get; set; }
}
