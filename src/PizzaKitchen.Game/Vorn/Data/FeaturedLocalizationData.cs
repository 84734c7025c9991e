/*
 * Holds one language's featured app; LocalizedEntries.Pick compares LanguageCode ordinally, so
 * "EN" does not find "en".
 */
namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The featured app of one language.</summary>
public class FeaturedLocalizationData : ILocalizedEntry
{
    public string? LanguageCode { get; set; }
    public string? BundleId { get; set; }
    public bool Enabled { get; set; }
    public List<AdTypeSettingsData>? AdTypeSettings { get; set; }
    public List<string>? ShowInApps { get; set; }
}
