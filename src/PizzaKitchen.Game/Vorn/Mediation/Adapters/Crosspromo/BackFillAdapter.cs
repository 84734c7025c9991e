namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.Crosspromo;

/// <summary>The in-house back-fill: no SDK to start.</summary>
public class BackFillAdapter : AbstractMediationNetworkAdapter
{
    public override MediationNetwork Network => MediationNetwork.CrosspromoBackFill;
}
