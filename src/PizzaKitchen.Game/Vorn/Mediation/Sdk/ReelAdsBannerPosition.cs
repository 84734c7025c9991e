namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>Where ReelAds puts its banner.</summary>
public enum ReelAdsBannerPosition
{
    TopCenter = 0,
    BottomCenter = 1,
}
