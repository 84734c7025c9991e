/*
 * Supplies the name behind the inherited URL, resource and cache paths.
 */
namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The app's "MediationData" document.</summary>
public sealed class MediationDataLoadPath : AbstractAppLoadPath
{
    protected override string _fileName => "MediationData";
}
