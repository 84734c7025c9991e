using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>The video banner: its end does nothing (the player loops), a hide stops the player first.</summary>
public class CrosspromoBannerVideoView : AbstractCrosspromoVideoView
{
    public override AdType AdType => AdType.Banner;

    protected override void EndVideoHandler() { }

    public override void Hide()
    {
        PlayerHide();
        base.Hide();
    }
}
