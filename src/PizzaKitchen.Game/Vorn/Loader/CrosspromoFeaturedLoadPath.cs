/*
 * Supplies the name that the inherited URL, resource and cache paths share.
 */
namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The category's "CrosspromoFeatured" document.</summary>
public sealed class CrosspromoFeaturedLoadPath : AbstractCrosspromoLoadPath
{
    protected override string _fileName => "CrosspromoFeatured";
}
