namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>A category's icon document per language.</summary>
public class IconData : AbstractVornData
{
    public IconLocalizationData? Default { get; set; }
    public List<IconLocalizationData>? List { get; set; }

    /// <summary>The entry for a language code, else <see cref="Default"/>.</summary>
    public IconLocalizationData? Get(string? languageCode) => LocalizedEntries.Pick(List, Default, languageCode);
}
