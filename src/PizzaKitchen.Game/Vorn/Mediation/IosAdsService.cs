namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>The iOS native ads plug-in: an empty stub; nothing asks it.</summary>
public class IosAdsService : INativeAdsService
{
    public void RequestIdfa() { }
}
