namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Limits and link of one icon kind.</summary>
public class IconTypeSettingsData : AbstractAdTypeSettings
{
    public CrosspromoIconType IconType { get; set; }
    /// <summary>When not empty, opened on click instead of the store page.</summary>
    public string? SpecialLink { get; set; }

    public override string AdvertismentType => IconType.ToString().ToUpperInvariant();
}
