namespace PizzaKitchen.Game.Vorn.Crosspromo.Loading;

/// <summary>A loaded creative's path; nothing uses it.</summary>
public sealed class LoadedResourceData(string path)
{
    private readonly string _path = path;

    public bool Compare(string path) => _path == path;
}
