/*
 * Holds an app's identity and link strings, each null until something sets it.
 */
namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>An app's names and links.</summary>
public class CommonInfo
{
    public string? AppName { get; set; }
    public string? BundleId { get; set; }
    public string? StoreUrl { get; set; }
    public string? YouTubeUrl { get; set; }
}
