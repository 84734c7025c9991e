/*
 * Checks when two kinds of ads appear on simulated networks: the rotating banner, and the
 * interstitial that opens when nobody touches the screen. Two helpers hold the mediation start
 * back so they can hand it a single zone of a single network, and they return only once that
 * zone's ad is available. The ticks a test steps afterwards therefore measure the controller's
 * timers and not the loading. Banner tests count the show calls recorded by the simulated SDK,
 * while idle tests watch the open ad, the master volume and the timer-ads flag.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Tests.Advertisment;

public class BannerAndIdleTests
{
    private static AdsGame WithBanner()
    {
        var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        game.StartMediation(new MediationData
        {
            AdaptersData = new MediationAdaptersData { ReelAdsAdapterData = new ReelAdsAdapterData { AppId = "g" } },
            AdTypesData = [AdsGame.Zones(AdType.Banner, MediationNetwork.ReelAds, "b")],
        });
        game.WaitFor(() => game.Mediation.MediationBanner!.IsAvailable(), "a banner");
        return game;
    }

    /// <summary>
    /// Counts over the whole recorded history, so the expected numbers in the tests are running
    /// totals and not shows since the last check.
    /// </summary>
    private static int Shows(AdsGame game) => game.Sdks.ReelAds.Calls.Count(c => c == "Show Banner b");

    [Fact]
    public void The_banner_shows_at_the_first_tick_after_activation_then_every_33_seconds()
    {
        using var game = WithBanner();
        var banner = game.Resolve<AdvertismentBannerController>();
        banner.Show();
        game.Step();
        Assert.Equal(1, Shows(game));

        // Stopping two ticks short and then stepping those two pins the rotation to a two-tick
        // window, which catches a timer that runs early as well as one that runs late.
        game.Rig.Step(GameTime.SecondsToTicks(AdvertismentBannerController.BannerRotationTime) - 2);
        Assert.Equal(1, Shows(game));
        game.Rig.Step(2);
        Assert.Equal(2, Shows(game));
    }

    [Fact]
    public void A_20_second_lock_delays_the_rotation_by_20_seconds_and_hides_the_banner_meanwhile()
    {
        using var game = WithBanner();
        var banner = game.Resolve<AdvertismentBannerController>();
        banner.Show();
        game.Step();
        var lockObject = new object();
        banner.BannerPause.Pause(lockObject);
        Assert.Contains("Hide Banner b", game.Sdks.ReelAds.Calls);
        game.Rig.StepSeconds(20f);
        // The lock was taken right after the first show, so practically a whole rotation is still
        // to run when it goes. Time spent under the lock must not count towards it.
        banner.BannerPause.Resume(lockObject);

        game.Rig.Step(GameTime.SecondsToTicks(AdvertismentBannerController.BannerRotationTime) - 2);
        Assert.Equal(2, Shows(game)); // the first, and the pause's end showing it again
        game.Rig.Step(2);
        Assert.Equal(3, Shows(game));
    }

    [Fact]
    public void A_banner_activated_under_a_lock_shows_at_the_first_tick_after_the_last_lock_goes()
    {
        using var game = WithBanner();
        var banner = game.Resolve<AdvertismentBannerController>();
        var lockObject = new object();
        banner.BannerPause.Pause(lockObject);
        banner.Show();
        // Longer than one rotation of 33 seconds, so neither the first show nor a rotation may
        // slip through the lock.
        game.Rig.StepSeconds(40f);
        Assert.Equal(0, Shows(game));

        banner.BannerPause.Resume(lockObject);
        game.Step();
        Assert.Equal(1, Shows(game));
    }

    private static AdsGame WithInterstitial()
    {
        var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        game.StartMediation(new MediationData
        {
            AdaptersData = new MediationAdaptersData { AdMobAdapterData = new AdMobAdapterData { AppId = "a" } },
            AdTypesData = [AdsGame.Zones(AdType.Interstitial, MediationNetwork.AdMob, "i")],
        });
        // Has to be true beforehand, because the idle test expects the flag to drop while the ad
        // is open and to come back after the close.
        game.Resolve<IGameCycleState>().IsActiveTimerAds = true;
        game.WaitFor(() => game.Ads.IsAvailable(AdType.Interstitial), "an interstitial");
        return game;
    }

    [Fact]
    public void The_idle_interstitial_shows_after_59_seconds_without_a_touch_and_mutes_the_game_until_it_closes()
    {
        using var game = WithInterstitial();
        game.Rig.Add<AdsTimerController>();
        game.Rig.StepSeconds(AdsTimerController.DefaultIdleTime - 1f);
        Assert.Null(game.OpenAd);

        game.WaitFor(() => game.OpenAd != null, "the idle ad");
        game.WaitFor(() => game.World.Audio.MasterVolume == 0f, "the game muted");
        Assert.False(game.Resolve<IGameCycleState>().IsActiveTimerAds);
        game.OpenAd!.Close();
        game.WaitFor(() => game.World.Audio.MasterVolume == 1f, "the sound back");
        Assert.True(game.Resolve<IGameCycleState>().IsActiveTimerAds);
    }

    [Fact]
    public void Touching_the_screen_every_50_seconds_keeps_the_idle_ad_away()
    {
        using var game = WithInterstitial();
        game.Rig.Add<AdsTimerController>();
        // Five rounds make 250 seconds, several idle times over, yet no gap between taps exceeds
        // 50. The ad stays away only if each tap restarts the count.
        for (int i = 0; i < 5; i++)
        {
            game.Rig.StepSeconds(50f);
            game.Host.Tap(new System.Numerics.Vector2(5f, 5f));
        }
        Assert.Null(game.OpenAd);
    }
}
