namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>The native ads plug-in of iOS.</summary>
public interface INativeAdsService
{
    void RequestIdfa();
}
