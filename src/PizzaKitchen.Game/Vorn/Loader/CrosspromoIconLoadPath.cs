/*
 * Supplies the name behind the inherited URL, resource and cache paths.
 */
namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The category's "CrosspromoIcon" document.</summary>
public sealed class CrosspromoIconLoadPath : AbstractCrosspromoLoadPath
{
    protected override string _fileName => "CrosspromoIcon";
}
