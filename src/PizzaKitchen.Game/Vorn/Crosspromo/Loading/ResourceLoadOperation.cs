namespace PizzaKitchen.Game.Vorn.Crosspromo.Loading;

/// <summary>One creative: its remote path and the cache file it is written to.</summary>
public sealed class ResourceLoadOperation(string url, string savePath) : AbstractLoadOperation
{
    public string Url { get; } = url;
    public string SavePath { get; } = savePath;
}
