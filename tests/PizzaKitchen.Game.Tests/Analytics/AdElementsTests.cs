/*
 * Checks the values that ad, promotion, rating and tutorial events leave in the analytics journal.
 * Ad entries have the form screen-type-action and come from two sources: direct calls to the ads
 * event group, and callbacks of the mediation behaviour. The tests raise both, then read back one
 * group's values in the order they were sent.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Analytics;

public class AdElementsTests
{
    private const string Id = "Net<zone>";

    /// <summary>
    /// Raises the callback on a worker thread, then steps the host once so that the game has a tick
    /// to handle it before the test goes on.
    /// </summary>
    private static void Report(AdsGame game, Action<MediationAdBehavior> report)
    {
        AdsGame.OnWorkerThread(() => report(game.Behavior));
        game.Host.Step();
    }

    [Fact]
    public void A_banner_shown_before_any_screen_reports_an_empty_screen()
    {
        using var game = new AdsGame();
        // With no screen known the first part is empty, which leaves the value starting with its
        // hyphen.
        Report(game, b => b.Showed(Id, AdType.Banner));
        Assert.Equal(["-banner-show"], Journal.Values(game.Host.DataFolder, "CR_ADS"));
    }

    [Fact]
    public void Shows_and_clicks_are_reported_with_the_screen()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        game.StartMediation(AdsGame.NoZones());
        var sender = game.Resolve<BaseEventsSender>();
        var ads = sender.AdsEventsGroup;

        // The two rewarded calls yield a single entry and the banner call none. The banner's entry
        // comes from the Showed callback further down, which is why it follows the interstitial's
        // in the expected list.
        ads.ShowAdElement(AdType.Rewarded);
        ads.ShowAdElement(AdType.Rewarded);
        ads.ShowAdElement(AdType.Banner);
        sender.FunnelsEventsGroup.ContinueScreen(LevelId.MainMenu);
        ads.ShowAdElement(AdType.Interstitial);
        Report(game, b => b.Showed(Id, AdType.Banner));
        Report(game, b => b.Clicked(Id, AdType.Banner));
        Report(game, b => b.Clicked(Id, AdType.Rewarded));
        // An ad of unknown type leaves no entry.
        Report(game, b => b.Showed(Id, AdType.Unknown));
        // Without a tag a full-screen show is nobody's click.
        Report(game, b => b.Showed(Id, AdType.Rewarded));
        // Supplies the tag that the previous show lacked, so the next Showed callback counts as
        // the rewarded click, the last value expected.
        game.Behavior.Show(AdType.Rewarded, "gift");
        Report(game, b => b.Showed(Id, AdType.Rewarded));

        Assert.Equal(
            ["MainMenu-rewarded-show", "MainMenu-interstitial-show", "MainMenu-banner-show", "MainMenu-banner-click", "MainMenu-rewarded-click"],
            Journal.Values(game.Host.DataFolder, "CR_ADS"));
    }

    [Fact]
    public void The_other_groups_format_their_values()
    {
        using var game = new AdsGame();
        var sender = game.Resolve<BaseEventsSender>();
        sender.VornEventsGroup.ClickAd("Small");
        sender.VornEventsGroup.ShowIcon("Big");
        sender.PushRateEventsGroup.LogRateAction(CrPushRateEventsGroup.ActionType.Agree);
        sender.PushRateEventsGroup.LogPushAction(CrPushRateEventsGroup.ActionType.Open);
        sender.FtueEventsGroup.Begin();
        // The second begin is swallowed: the journal holds one ftue_begin, followed by the end.
        sender.FtueEventsGroup.Begin();
        sender.FtueEventsGroup.End();

        var folder = game.Host.DataFolder;
        Assert.Equal(["Small-Click", "Big-Show"], Journal.Values(folder, "CTR_VORN"));
        Assert.Equal(["Rate-Agree", "Push-Open"], Journal.Values(folder, "CR_PUSH_RATE"));
        Assert.Equal(["ftue_begin", "ftue_end"], Journal.Values(folder, "FTUE"));
    }
}
