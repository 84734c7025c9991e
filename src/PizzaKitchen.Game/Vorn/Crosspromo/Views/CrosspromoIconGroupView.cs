/*
 * Packs the icon's data and callbacks into the view's positional argument array, so their order
 * matters.
 */
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

public class CrosspromoIconGroupView : AbstractFullscreenAdGroupView<BigIconSingleView>
{
    public void Show(Sprite sprite, string description, Action clickCallback, Action hideCallback) =>
        View.Show([sprite, description, clickCallback, hideCallback]);
}
