/*
 * Gives the IronSource adapter's name and a version fixed in code.
 */
namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.IronSource;

public class IronSourceAdapterVersionHolder : AbstractAdapterVersionHolder
{
    public override string Name => nameof(MediationNetwork.IronSource);
    public override string Version => "7.2.0-r";
}
