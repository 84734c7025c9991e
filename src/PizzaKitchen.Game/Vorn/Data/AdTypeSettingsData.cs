using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Limits and link of one featured ad type.</summary>
public class AdTypeSettingsData : AbstractAdTypeSettings
{
    public AdType AdType { get; set; }
    /// <summary>When not empty, opened on click instead of the store page.</summary>
    public string? SpecialLink { get; set; }

    public override string AdvertismentType => AdType.ToString().ToUpperInvariant();
}
