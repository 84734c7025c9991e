namespace PizzaKitchen.Game.Common.Ui.Art;

/// <summary>The cross-promotion's own art: the gift box of the big icon and the built-in back-fill card.</summary>
public static class AdSprites
{
    /// <summary>The big icon's gift, 256 at 1x.</summary>
    public const string GiftBox = "Ads/GiftBox";
    /// <summary>The built-in back-fill app's creatives ("more from the studio"), by the back-fill's resource paths.</summary>
    public const string BackFillBanner = "VORN/Android/Crosspromo/BackFillPreCache/Banner";
    public const string BackFillInterstitial = "VORN/Android/Crosspromo/BackFillPreCache/Interstitial";

    public static readonly IReadOnlyList<string> All = [GiftBox, BackFillBanner, BackFillInterstitial];
}
