/*
 * Holds one language's icon app; when two entries share a LanguageCode, LocalizedEntries.Pick
 * returns the first in the list.
 */
namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The icon app of one language.</summary>
public class IconLocalizationData : ILocalizedEntry
{
    public string? LanguageCode { get; set; }
    public string? BundleId { get; set; }
    public bool Enabled { get; set; }
    public List<IconTypeSettingsData>? IconTypeSettings { get; set; }
    public List<string>? ShowInApps { get; set; }
}
