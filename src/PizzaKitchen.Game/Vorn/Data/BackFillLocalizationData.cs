namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The back-fill rotation of one language.</summary>
public class BackFillLocalizationData : ILocalizedEntry
{
    public string? LanguageCode { get; set; }
    public string? MainApp { get; set; }
    public List<string>? OtherApps { get; set; }
}
