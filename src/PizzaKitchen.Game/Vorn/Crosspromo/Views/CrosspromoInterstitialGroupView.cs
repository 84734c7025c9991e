/*
 * Passes the network and the sprite to the full-screen image view as positional arguments, network
 * first.
 */
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

public class CrosspromoInterstitialGroupView : AbstractFullscreenAdGroupView<CrosspromoInterstitialImageView>
{
    public void Show(MediationNetwork network, Sprite sprite) => View.Show([network, sprite]);
}
