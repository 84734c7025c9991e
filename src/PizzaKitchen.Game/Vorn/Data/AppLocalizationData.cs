namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>An app's per-language texts.</summary>
public class AppLocalizationData
{
    public AppLocalization? Default { get; set; }
    public List<AppLocalization>? List { get; set; }

    /// <summary>The entry for a language code, else <see cref="Default"/>.</summary>
    public AppLocalization? Get(string? languageCode) => LocalizedEntries.Pick(List, Default, languageCode);
}
