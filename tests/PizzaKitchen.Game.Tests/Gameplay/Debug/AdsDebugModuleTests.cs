/*
 * Drives the ads debug panel over simulated ad networks and checks what its zone buttons,
 * drop-downs and toggles do to the mediation, and what its labels report back. Open prepares
 * nearly every test: it creates the game without mediation, lets the test script the networks,
 * starts mediation on the test's own zones, then opens the panel on the ads module. The tests move
 * the game on with Step, Idle or WaitFor, and call Refresh on a zone button before they read its
 * colour or label. The caller owns the game that Open returns and has to dispose it.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Tests.Common.Debug.Panel;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Tests.Gameplay.Debug;

public class AdsDebugModuleTests
{
    /// <summary>The mediation on a document of the test's, the panel open on the Ads module.</summary>
    private static (AdsGame Game, AdsDebugModule Module, AdsDebugPanel Panel) Open(AdsSimulationMode mode, params MediationAdTypeData[] types) =>
        Open(mode, null, types);

    /// <summary>
    /// The script runs once the game exists but before StartMediation, so the outcomes it sets
    /// already hold for the first load requests. A test that scripted a network after this method
    /// returned could be too late for them.
    /// </summary>
    private static (AdsGame Game, AdsDebugModule Module, AdsDebugPanel Panel) Open(AdsSimulationMode mode, Action<AdsGame>? script, params MediationAdTypeData[] types)
    {
        var game = new AdsGame(mode, start: LevelId.MainMenu, startMediation: false);
        script?.Invoke(game);
        game.StartMediation(new MediationData
        {
            AdaptersData = new MediationAdaptersData { AdMobAdapterData = new AdMobAdapterData { AppId = "app" }, ReelAdsAdapterData = new ReelAdsAdapterData { AppId = "reel" } },
            AdTypesData = types.ToList(),
        });
        var panel = game.Rig.Panel();
        panel.EnableForRun(); // what the developer flag does, in every build configuration
        panel.SetState(true);
        var module = game.Rig.Module<AdsDebugModule>();
        panel.ModuleView.Show(module);
        // The inner panel is read after Show because the module is not built while the debug panel
        // has yet to open, as the first test asserts through IsBuilt.
        return (game, module, module.AdsDebugPanel);
    }

    /// <summary>
    /// The module is fetched before mediation starts but is built only after three seconds of play,
    /// so the label can reach 3 only if the time of the round was kept from before the panel
    /// opened.
    /// </summary>
    [Fact]
    public void A_caching_round_made_before_the_panel_first_opens_counts_for_the_cache_timer()
    {
        using var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        var module = game.Rig.Module<AdsDebugModule>();
        game.StartMediation(new MediationData
        {
            AdaptersData = new MediationAdaptersData { AdMobAdapterData = new AdMobAdapterData { AppId = "app" } },
            AdTypesData = [AdsGame.Zones(AdType.Banner, MediationNetwork.AdMob, "b1")],
        });
        game.Idle(TimeSpan.FromSeconds(3));
        Assert.False(module.IsBuilt);

        var panel = game.Rig.Panel();
        panel.EnableForRun();
        panel.SetState(true);
        panel.ModuleView.Show(module);
        game.Step();
        var text = module.Timers.CacheTimerLabel.Text;
        // Cuts out the number between the colon and the slash: a text starting "Cache timer: 3/"
        // gives "3", the 2 skipping the colon and the space. 4 is accepted too, since more time
        // passes in the step after the wait.
        Assert.InRange(int.Parse(text[(text.IndexOf(": ", StringComparison.Ordinal) + 2)..text.IndexOf('/')], System.Globalization.CultureInfo.InvariantCulture), 3, 4);
    }

    /// <summary>
    /// Searches the buttons of all ad types together. Single throws when the id is missing or
    /// occurs twice, so a test has to give its zones different ids even across ad types.
    /// </summary>
    private static AdsDebugPanelZoneButton Zone(AdsDebugPanel panel, string id) =>
        panel.ZoneButtons.Values.SelectMany(b => b).Single(b => b.AdsZone!.ZoneData.ZoneId == id);

    [Fact]
    public void A_zone_is_orange_while_loading_green_when_filled_and_red_after_a_failure_and_a_click_loads_it_with_the_waterfall_off()
    {
        // NoFill is the rule for both zones and the script overrides it for "fill" alone. Keeping
        // the profile's answer delay leaves that zone a loading phase in which its first colour
        // can be seen.
        var (game, module, panel) = Open(AdsSimulationMode.NoFill, g => g.Sdks.AdMob.Script("fill", SimulatedOutcome.Fill(g.Sdks.AdMob.Profile.AnswerDelay)),
            AdsGame.Zones(AdType.Interstitial, MediationNetwork.AdMob, "fill"), AdsGame.Zones(AdType.Rewarded, MediationNetwork.AdMob, "fail"));
        using var _ = game;
        var fill = Zone(panel, "fill");
        var fail = Zone(panel, "fail");
        fill.Refresh();
        Assert.Equal(AdsDebugPanelZoneButton.LoadingColor, fill.ImageColor);
        // A failed zone never becomes loaded, so its answer shows only in the loading flag going
        // down, while the filled zone is awaited through IsLoaded.
        game.WaitFor(() => fill.AdsZone!.IsLoaded && !fail.AdsZone!.IsLoadingInProgress, "the answers");
        fill.Refresh();
        fail.Refresh();
        Assert.Equal((AdsDebugPanelZoneButton.LoadedColor, AdsDebugPanelZoneButton.NotLoadedColor), (fill.ImageColor, fail.ImageColor));
        Assert.Equal("<size=36>AdMob</size>\nfill", fill.Label);

        // The click has two effects, checked in turn: the failed zone loads again, and the
        // waterfall goes off, which the timer label reports after the next step.
        fail.Click();
        fail.Refresh();
        Assert.Equal(AdsDebugPanelZoneButton.LoadingColor, fail.ImageColor);
        Assert.False(game.Mediation.WaterfallState);
        game.Step();
        Assert.EndsWith("(not active)", module.Timers.CacheTimerLabel.Text);
        module.Button("Start Waterfall").Click();
        game.Step();
        Assert.EndsWith("(active)", module.Timers.CacheTimerLabel.Text);
        Assert.DoesNotContain("not", module.Timers.CacheTimerLabel.Text);
    }

    [Fact]
    public void A_loaded_interstitial_shows_from_its_own_zone()
    {
        var (game, _, panel) = Open(AdsSimulationMode.Fill, AdsGame.Zones(AdType.Interstitial, MediationNetwork.AdMob, "z1"));
        using var __ = game;
        var zone = Zone(panel, "z1");
        // A caching round asks a loaded zone again, and a click on a zone that loads is ignored: the rounds stop first.
        game.Mediation.SetWaterfallState(false);
        game.WaitFor(() => zone.AdsZone!.IsLoaded && !zone.AdsZone.IsLoadingInProgress, "the fill");
        zone.Click();
        // The simulated network keeps its calls as text, so a recorded call containing "Show"
        // proves that the click got as far as the network.
        game.WaitFor(() => game.Sdks.AdMob.Calls.Any(c => c.Contains("Show", StringComparison.Ordinal)), "the network's show of the zone");
        Assert.False(zone.AdsZone!.IsLoaded); // the zone's ad was used
    }

    [Fact]
    public void The_networks_view_lists_one_networks_zones_under_every_title_105_units_a_row()
    {
        var (game, module, panel) = Open(AdsSimulationMode.Fill,
            AdsGame.Zones(AdType.Banner, MediationNetwork.AdMob, "b1"),
            new MediationAdTypeData { AdType = AdType.Interstitial, ZonesData = [new() { Network = MediationNetwork.ReelAds, DefaultZoneId = "r1" }, new() { Network = MediationNetwork.AdMob, DefaultZoneId = "i1" }] },
            AdsGame.Zones(AdType.Rewarded, MediationNetwork.AdMob, "v1", "v2"));
        using var _ = game;
        Assert.True(panel.Initiated);
        Assert.Equal(["Banner", "Interstitial", "Rewarded"], panel.AdTypeTitles.Values.Select(t => t.Text));
        Assert.Equal(1 * AdsDebugPanel.RowHeight, panel.ContentLength); // the banner type's one zone, no titles

        var dropdowns = module.Dropdowns;
        dropdowns.ViewDropdown.Choose(1);
        Assert.Equal((false, true), (dropdowns.AdTypeDropdown.Visible, dropdowns.NetworkDropdown.Visible));
        Assert.Equal(3 * AdsDebugPanel.RowHeight, panel.ContentLength); // CrosspromoFeatured: titles only
        // The drop-down is chosen by position, so the index is looked up in SupportedNetworks; a
        // fixed number would pick another network if that array were reordered.
        dropdowns.NetworkDropdown.Choose(Array.IndexOf(AdsDebugModule.SupportedNetworks, MediationNetwork.AdMob));
        // Three titles plus the four AdMob zones b1, i1, v1 and v2 make seven rows. The ReelAds
        // zone r1 takes none.
        Assert.Equal((3 + 4) * AdsDebugPanel.RowHeight, panel.ContentLength);
        // Hidden buttons may stay in the content, so the network is checked on the visible ones
        // only.
        Assert.All(panel.Content.OfType<AdsDebugPanelZoneButton>().Where(b => b.Visible), b => Assert.Equal(MediationNetwork.AdMob, b.AdsZone!.ZoneData.Network));
    }

    [Fact]
    public void A_click_on_the_banner_on_screen_hides_it_and_stops_the_rotation_and_the_next_shows_it_again()
    {
        var (game, _, panel) = Open(AdsSimulationMode.Fill, AdsGame.Zones(AdType.Banner, MediationNetwork.AdMob, "b1", "b2"));
        using var __ = game;
        var b1 = Zone(panel, "b1");
        var b2 = Zone(panel, "b2");
        // Both zones have to be loaded before the first click, because a click on a zone that is
        // still loading does nothing.
        game.WaitFor(() => b1.AdsZone!.IsLoaded && b2.AdsZone!.IsLoaded, "both banners");
        var suite = game.Resolve<IMediationTestSuiteController>();
        var banners = game.Resolve<AdvertismentBannerController>();
        b2.Click();
        b2.Refresh();
        Assert.True(suite.IsThisCurrentBanner(b2.AdsZone!));
        Assert.Contains("(*)", b2.Label);
        Assert.False(banners.RotationEnabled);

        game.WaitFor(() => b2.AdsZone!.IsLoaded, "the shown banner's next load"); // a click while it loads is ignored
        b2.Click();
        Assert.Null(game.Mediation.CurrentBanner);
        // Nothing is awaited between hiding and this click: the hidden banner has to come back at
        // once, without a new load.
        b2.Click();
        Assert.True(suite.IsThisCurrentBanner(b2.AdsZone!));
    }

    /// <summary>
    /// Pauses are held per object. The popup takes its lock first, so the test can tell whether
    /// resuming from the module releases the module's own lock or every lock.
    /// </summary>
    [Fact]
    public void Pausing_banners_from_the_module_and_resuming_keeps_a_popups_lock()
    {
        var (game, module, _) = Open(AdsSimulationMode.Fill, AdsGame.Zones(AdType.Banner, MediationNetwork.AdMob, "b1"));
        using var __ = game;
        var pause = game.Resolve<AdvertismentBannerController>().BannerPause;
        var popup = new object();
        pause.Pause(popup);
        var toggle = module.Button("Banner paused: False");
        toggle.Click();
        Assert.Equal(("Banner paused: True", true), (toggle.Label, pause.IsPausedByObject(module)));
        toggle.Click();
        // The label reads False while the popup still holds its lock: it tells of the module's own
        // pause, not of whether banners are paused at all.
        Assert.Equal(("Banner paused: False", false, true), (toggle.Label, pause.IsPausedByObject(module), pause.IsPausedByObject(popup)));
    }

    [Fact]
    public void The_icon_block_offers_the_four_modes_and_ignore_all_rules_reaches_the_icons()
    {
        var (game, module, _) = Open(AdsSimulationMode.Fill, AdsGame.Zones(AdType.Banner, MediationNetwork.AdMob, "b1"));
        using var __ = game;
        Assert.Equal(CrosspromoIconDebugMode.AllVornRules, AdsDebugModule.CurrentCrosspromoIconDebugMode);
        // The module's other drop-downs come earlier in its items, so the icon mode has to remain
        // the last one for this lookup to find it.
        var modes = module.Items.OfType<DebugBaseDropDown>().Last();
        Assert.Equal(["AllVornRules", "IgnoreServerRules", "IgnoreAppRules", "IgnoreAllRules"], modes.Options);
        Assert.Contains(module.Items.OfType<DebugSeparatorLabel>(), s => s.Title == "Crosspromo Icon");
        try
        {
            modes.Choose(3);
            Assert.Equal(CrosspromoIconDebugMode.IgnoreAllRules, CrosspromoIconDebug.CurrentMode);
            module.Button("Show BigIcon").Click(); // no icon is loaded in the test: nothing shows, and nothing fails
        }
        finally
        {
            // The mode is static and outlives the game, so it is put back even when an assertion
            // fails. Otherwise a later test would start with the rules ignored, and the first
            // assertion here would fail on a second run.
            AdsDebugModule.CurrentCrosspromoIconDebugMode = CrosspromoIconDebugMode.AllVornRules;
        }
    }

    [Fact]
    public void The_module_lists_its_labels_and_buttons_in_order()
    {
        var (game, module, _) = Open(AdsSimulationMode.Fill, AdsGame.Zones(AdType.Banner, MediationNetwork.AdMob, "b1"));
        using var __ = game;
        Assert.StartsWith("Raw language: ", ((DebugLabel)module.Items[0]).Text);
        Assert.Equal(["Start Waterfall", "Start Banners Rotation", "Banner paused: False", "Show BigIcon"],
            module.Items.OfType<DebugBaseButton>().Select(b => b.Label));
        // Skip(1) passes over the language label, which is the first item and is checked above by
        // its text.
        Assert.Equal(["Cache timer", "Banner rotation timer"], module.Items.OfType<DebugLabel>().Skip(1).Select(l => l.Title));
        game.Step();
        Assert.Equal("disabled", module.Timers.BannerRotationTimerLabel.Text.Split(": ")[1]);
        Assert.Equal(900f, module.GetLength());
    }
}
