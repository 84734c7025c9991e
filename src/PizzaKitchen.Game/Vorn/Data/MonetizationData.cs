namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The app's monetization mode per language.</summary>
public class MonetizationData : AbstractVornData
{
    public MonetizationSetting? Default { get; set; }
    public List<MonetizationSetting>? List { get; set; }

    /// <summary>The entry for a language code, else <see cref="Default"/>.</summary>
    public MonetizationSetting? Get(string? languageCode) => LocalizedEntries.Pick(List, Default, languageCode);
}
