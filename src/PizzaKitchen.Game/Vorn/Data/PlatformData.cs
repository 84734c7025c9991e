namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The platform document: the maker's apps by category.</summary>
public class PlatformData : AbstractVornData
{
    public Platform Platform { get; set; }
    public List<CategoryData>? CategoriesData { get; set; }
}
