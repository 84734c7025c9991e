/*
 * Gives the AdMob adapter's name and a version fixed in code.
 */
namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.AdMob;

public class AdMobAdapterVersionHolder : AbstractAdapterVersionHolder
{
    public override string Name => nameof(MediationNetwork.AdMob);
    public override string Version => "6.0.1";
}
