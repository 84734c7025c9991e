/*
 * Covers the user properties sent at launch, the counters of ads shown, and a property set by
 * hand. Each test runs an AdsGame and reads the result from the journal through Sent, from the
 * saved preferences, or from AnalyticsUserProperties itself. A launch already writes properties to
 * the journal, so the tests count entries or look at the last one instead of expecting a single
 * line.
 */
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Tests.Advertisment;

namespace PizzaKitchen.Game.Tests.Analytics;

public class UserPropertiesTests
{
    /// <summary>The user properties the journal received, in order, as "name=value".</summary>
    private static List<string> Sent(string dataFolder) =>
        Journal.Read(dataFolder).Where(l => l["userProperty"] != null).Select(l => $"{l["userProperty"]}={l["value"]}").ToList();

    [Fact]
    public void A_first_run_sends_organic_and_saves_it_and_later_runs_send_it_again_from_the_saved_data()
    {
        using var folder = new TempFolder();
        using (var first = new AdsGame(dataFolder: folder.Path))
        {
            Assert.Equal(TrafficSourceProperty.OrganicTrafficSourceName, first.Resolve<Game.Common.Architecture.ISavesService>().TrafficSource);
            // MonetizationType entries are filtered out; the other six must come in exactly this
            // order.
            Assert.Equal(["Language=", "CycleNumber=0", "TrafficSource=organic", "BannersPerUser=0", "InterstitialsPerUser=0", "RewardsPerUser=0"],
                Sent(folder.Path).Where(s => !s.StartsWith("MonetizationType", StringComparison.Ordinal)));
        }
        using var second = new AdsGame(dataFolder: folder.Path);
        // One entry per run, as both runs append to the same journal.
        Assert.Equal(2, Sent(folder.Path).Count(s => s == "TrafficSource=organic"));
    }

    /// <summary>
    /// The first three cases raise one counter each. Behaviours whose names begin with
    /// CrosspromoBackFill or CrosspromoFeatured raise none, whatever the ad type.
    /// </summary>
    [Theory]
    [InlineData("Net<zone>", AdType.Rewarded, 0, 0, 1)]
    [InlineData("Net<zone>", AdType.Interstitial, 0, 1, 0)]
    [InlineData("Net<zone>", AdType.Banner, 1, 0, 0)]
    [InlineData("CrosspromoBackFill<zone>", AdType.Rewarded, 0, 0, 0)]
    [InlineData("CrosspromoFeatured<zone>", AdType.Interstitial, 0, 0, 0)]
    public void An_ad_shown_counts_for_its_own_type_only_and_the_in_house_cross_promotion_not_at_all(string behaviour, AdType type, int banners, int interstitials, int rewards)
    {
        using var game = new AdsGame();
        // The ad is reported from a worker thread; the step that follows lets the game's own tick
        // take it in before the counters are read.
        AdsGame.OnWorkerThread(() => game.Behavior.Showed(behaviour, type));
        game.Host.Step();

        var prefs = game.Resolve<PreferencesStore>();
        Assert.Equal((banners, interstitials, rewards),
            (prefs.GetInt("ADS_COUNTER_BannersPerUser"), prefs.GetInt("ADS_COUNTER_InterstitialsPerUser"), prefs.GetInt("ADS_COUNTER_RewardsPerUser")));
        // The saved counters and the property values must agree; the values are text, so they are
        // parsed first.
        var values = game.Resolve<AnalyticsUserProperties>().Values;
        Assert.Equal((banners, interstitials, rewards),
            (int.Parse(values[AnalyticsUserPropertyId.BannersPerUser]), int.Parse(values[AnalyticsUserPropertyId.InterstitialsPerUser]), int.Parse(values[AnalyticsUserPropertyId.RewardsPerUser])));
    }

    [Fact]
    public void Setting_a_property_sends_it_writes_its_line_and_tells_the_listeners_and_an_id_without_one_is_ignored()
    {
        using var game = new AdsGame();
        var properties = game.Resolve<AnalyticsUserProperties>();
        var updated = new List<AnalyticsUserPropertyId>();
        properties.OnUserPropertyUpdated += updated.Add;

        properties.SetPropertyValue(AnalyticsUserPropertyId.CycleNumber, "3");
        // No property exists for this id: the call must not throw, notify the listener or write an
        // entry.
        properties.SetPropertyValue((AnalyticsUserPropertyId)2, "x");

        Assert.Equal([AnalyticsUserPropertyId.CycleNumber], updated);
        Assert.Contains("PROPERTY: set CycleNumber to value 3", game.LinesOf("ANALYTICS"));
        // The launch has sent CycleNumber=0 already, so only the last entry tells. It also shows
        // that the ignored call wrote nothing after it.
        Assert.Equal("CycleNumber=3", Sent(game.Host.DataFolder)[^1]);
    }
}
