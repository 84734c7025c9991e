using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The full-screen cross-promotion view; takes the back key while shown.</summary>
public class CrosspromoAdsViewController : Component, IBackButtonListiner
{
    public const string BackButtonId = "CrosspromoAdView";

    public bool ActivateForBackButton => false;

    public void BackButtonClick() { }
}
