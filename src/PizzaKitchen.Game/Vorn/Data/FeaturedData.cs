namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>A category's featured document per language.</summary>
public class FeaturedData : AbstractVornData
{
    public FeaturedLocalizationData? Default { get; set; }
    public List<FeaturedLocalizationData>? List { get; set; }

    /// <summary>The entry for a language code, else <see cref="Default"/>.</summary>
    public FeaturedLocalizationData? Get(string? languageCode) => LocalizedEntries.Pick(List, Default, languageCode);
}
