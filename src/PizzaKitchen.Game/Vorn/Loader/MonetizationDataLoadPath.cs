/*
 * Supplies the name that the inherited URL, resource and cache paths share.
 */
namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The app's "MonetizationData" document.</summary>
public sealed class MonetizationDataLoadPath : AbstractAppLoadPath
{
    protected override string _fileName => "MonetizationData";
}
