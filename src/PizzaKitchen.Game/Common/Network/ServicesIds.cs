namespace PizzaKitchen.Game.Common.Network;

/// <summary>
/// The studio's fixed links and addresses, settings with the studio's values. The store page comes
/// as a "market://" link and is opened as its web page (<see cref="StoreWebPageFormat"/>), since the
/// desktop has no store app.
/// </summary>
public static class ServicesIds
{
    /// <summary>This app's identifier in the stores.</summary>
    public const string BundleId = "com.zandrix.pizzakitchen";
    public const string VotingUrlFormat = "market://details?id={0}";
    /// <summary>The store's web page of an app, by its identifier; empty: store links open nothing.</summary>
    public const string StoreWebPageFormat = "https://play.google.com/store/apps/details?id={0}";
    public const string MailUrlFormat = "mailto:{0}?subject={1}&body={2}";
    public const string PublucherURL = "https://play.google.com/store/apps/dev?id=zandrix";
    public const string TermOfUseUrl = "https://zandrix.games/terms-of-use";
    public const string PrivacyPolicyUrl = "https://zandrix.games/privacy-policy";
    public const string DefaultSupportEmail = "support@zandrix.games";
    /// <summary>A team's own support mailbox, by the team's tag.</summary>
    public const string SupportEmailFormat = "support.{0}@zandrix.games";

    /// <summary>The store page rated: "market://details?id=" and this app's identifier.</summary>
    public static string VotingURL { get; } = string.Format(VotingUrlFormat, BundleId);
}
