using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The reports of the simulated ad network, made on its worker thread, one at a time in order.</summary>
public interface ISimulatedAdListener
{
    void Loaded(string id, AdType adType);
    void FailedLoad(string id, AdType adType, string error);
    void Showed(string id, AdType adType);
    void FailedShowed(string id, AdType adType);
    void Closed(string id, AdType adType);
    void Finished(string id, AdType adType);
    void RewardRecieved(string id, string tag);
}
