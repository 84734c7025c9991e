namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Credentials of AdMob.</summary>
public class AdMobAdapterData
{
    public string? AppId { get; set; }
}
