/*
 * Checks which ad network adapters the mediation factory makes and which zones it builds from a
 * document entry. The tests go through Factory, which stores the app info and mediation documents
 * in the game's holder, creates a new factory from the container and has it make its adapters.
 * Zones are asked for afterwards, since a network without an adapter gets none.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Tests.Vorn.Mediation;

public class MediationFactoryTests
{
    /// <summary>
    /// Fills in credentials for four networks, so a missing adapter has to come from the mode, the
    /// switch or the AdMob id a test passes.
    /// </summary>
    private static MediationAdaptersData Credentials(string adMob = "admob") => new()
    {
        AdMobAdapterData = new AdMobAdapterData { AppId = adMob },
        IronSourceAdapterData = new IronSourceAdapterData { AppId = "iron" },
        ReelAdsAdapterData = new ReelAdsAdapterData { AppId = "reel" },
        KidozAdapterData = new KidozAdapterData { PublisherId = "p", SecurityToken = "t" },
    };

    /// <summary>A fresh factory on the game's holder, given the test's documents.</summary>
    private static MediationFactory Factory(AdsGame game, MediationData mediation, bool thirdPartyAds = true)
    {
        // Both documents must be in the holder before CreateAdapters runs: it takes no arguments
        // and makes its choice from them.
        var holder = game.Resolve<VornDataHolder>();
        holder.SetAppInfoData(new AppInfoData { MediationModulesStatuses = new MediationModulesStatuses { ThirdPartyAds = thirdPartyAds } });
        holder.SetMediationData(mediation);
        var factory = game.App.Container.Instantiate<MediationFactory>();
        factory.CreateAdapters();
        return factory;
    }

    [Theory]
    [InlineData(MediationMode.Zandrix, true, "admob", "CrosspromoBackFill CrosspromoFeatured AdMob ReelAds IronSource")]
    [InlineData(MediationMode.IronSource, true, "admob", "CrosspromoBackFill CrosspromoFeatured")]
    [InlineData(MediationMode.Zandrix, false, "admob", "CrosspromoBackFill CrosspromoFeatured")]
    [InlineData(MediationMode.Zandrix, true, "   ", "CrosspromoBackFill CrosspromoFeatured ReelAds IronSource")]
    public void The_adapters_made_follow_the_credentials_the_mode_and_the_third_party_switch(MediationMode mode, bool thirdParty, string adMobId, string made)
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var factory = Factory(game, new MediationData { MediationMode = mode, AdaptersData = Credentials(adMobId) }, thirdParty);
        // The keys are compared in the order they are enumerated, so a change in the order of
        // creation fails here too. An AdMob id of three spaces counts as missing and drops that
        // adapter alone, while IronSource mode or a switched-off third-party flag leaves the two
        // cross-promotion adapters.
        Assert.Equal(made, string.Join(" ", factory.Adapters.Keys));
    }

    [Fact]
    public void Zones_keep_the_document_order_and_the_ones_that_cannot_be_made_are_skipped()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var factory = Factory(game, new MediationData { AdaptersData = Credentials() });
        var entry = new MediationAdTypeData
        {
            AdType = AdType.Interstitial,
            ZonesData =
            [
                new() { Network = MediationNetwork.ReelAds, DefaultZoneId = "r" },
                new() { Network = MediationNetwork.Kidoz, DefaultZoneId = "" },
                new() { Network = MediationNetwork.AdMob, DefaultZoneId = "a" },
                new() { Network = MediationNetwork.AdMob, DefaultZoneId = " " },
                new() { Network = MediationNetwork.CrosspromoBackFill, DefaultZoneId = "" },
            ],
        };

        var zones = factory.CreateZones(entry);

        // Kidoz has no adapter despite its credentials, and the second AdMob zone has a blank id,
        // so both drop out. The cross-promotion zone is kept with its empty id, which is why the
        // last expected text ends in a space.
        Assert.Equal(["ReelAds r", "AdMob a", "CrosspromoBackFill "], zones.Select(z => $"{z.ZoneData.Network} {z.ZoneData.ZoneId}"));
    }

    [Fact]
    public void An_IronSource_banner_is_not_supported_and_logged()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var factory = Factory(game, new MediationData { AdaptersData = Credentials() });
        var zones = factory.CreateZones(AdsGame.Zones(AdType.Banner, MediationNetwork.IronSource, "b"));

        Assert.Empty(zones);
        // The line is logged under the common tag, not the ads tag.
        Assert.Contains("IronSource not supported Banner ad type!", game.LinesOf(DebugTags.CommonTag));
    }

    [Fact]
    public void The_versions_list_every_network_with_an_SDK_even_with_an_empty_document()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var factory = Factory(game, new MediationData());
        var versions = factory.GetAdaptersVersions();

        // The names are sorted before the comparison, so the order of the dictionary does not
        // matter. No credentials are given here, which shows that the versions do not depend on
        // adapters having been made.
        Assert.Equal(["AdMob", "IronSource", "ReelAds"], versions.Keys.Order());
        Assert.Equal("6.0.1", versions["AdMob"]);
        Assert.Equal("7.2.0-r", versions["IronSource"]);
    }
}
