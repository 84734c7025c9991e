namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>A ReelAds listener: called for every placement, on the SDK's own thread.</summary>
public interface IReelAdsListener
{
    void OnReady(string placementId);
    void OnError(string placementId, string message);
    void OnStarted(string placementId);
    void OnFinished(string placementId, ReelAdsShowResult result);
}
