namespace PizzaKitchen.Game.App;

/// <summary>An id with a description, for scene data.</summary>
public sealed class DataBind(int id, string description)
{
    public int Id { get; } = id;
    public string Description { get; } = description;
}
