namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Credentials of ReelAds.</summary>
public class ReelAdsAdapterData
{
    public string? AppId { get; set; }
}
