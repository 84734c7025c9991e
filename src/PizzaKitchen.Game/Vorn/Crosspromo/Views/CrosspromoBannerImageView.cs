/*
 * Gives the shared image view the banner ad type.
 */
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

public class CrosspromoBannerImageView : AbstractCrosspromoImageView
{
    public override AdType AdType => AdType.Banner;
}
