namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>A category of the maker's apps; its id is a path segment on the server.</summary>
public class CategoryData
{
    public string? Description { get; set; }
    public string? CategoryId { get; set; }
    public List<AppData>? AppsList { get; set; }
}
