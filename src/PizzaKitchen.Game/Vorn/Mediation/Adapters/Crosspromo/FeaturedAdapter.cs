namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.Crosspromo;

/// <summary>The in-house featured cross-promotion: no SDK to start.</summary>
public class FeaturedAdapter : AbstractMediationNetworkAdapter
{
    public override MediationNetwork Network => MediationNetwork.CrosspromoFeatured;
}
