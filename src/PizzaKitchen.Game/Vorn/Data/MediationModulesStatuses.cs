namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Switches of the ad modules; off when missing.</summary>
public class MediationModulesStatuses
{
    public bool ThirdPartyAds { get; set; }
    public bool CrosspromoBackFill { get; set; }
    public bool CrosspromoFeatured { get; set; }
    public bool CrosspromoIcon { get; set; }
}
