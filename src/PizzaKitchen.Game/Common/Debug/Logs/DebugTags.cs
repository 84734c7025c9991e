namespace PizzaKitchen.Game.Common.Debug.Logs;

/// <summary>The tags the game logs under, so every owner spells them the same way.</summary>
public static class DebugTags
{
    public const string CommonTag = "COMMON";
    public const string FpsController = "FPS";
    public const string ADS = "DEBUG_ADS";
    public const string ANALYTICS = "ANALYTICS";
    public const string FEEDBACK = "FEEDBACK";
    public const string GAME = "GAME";
    public const string ASSETBUNDLES = "ASSETBUNDLES";
    public const string IronSourceAdQuality = "IS_AD_QUALITY";
}
