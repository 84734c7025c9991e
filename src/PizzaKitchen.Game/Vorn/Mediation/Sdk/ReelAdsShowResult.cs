namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>How a ReelAds full-screen ad ended.</summary>
public enum ReelAdsShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
