namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The monetization mode of one language.</summary>
public class MonetizationSetting : ILocalizedEntry
{
    public string? LanguageCode { get; set; }
    public MonetizationType MonetizationType { get; set; }
}
