/*
 * Supplies the name from which the inherited members build this document's paths.
 */
namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The category's "CrosspromoBackFill" document.</summary>
public sealed class CrosspromoBackFillLoadPath : AbstractCrosspromoLoadPath
{
    protected override string _fileName => "CrosspromoBackFill";
}
