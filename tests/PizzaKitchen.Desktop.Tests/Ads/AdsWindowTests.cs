using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Ads;

/// <summary>
/// The desktop's --ad on the main menu in the real window at 16:9 and 4:3, with a picture of each
/// in artifacts/ads/: the simulated networks' banner, interstitial and rewarded ad, and with no
/// fill the built-in back-fill card of the cross-promotion.
/// </summary>
[Collection(WindowCollection.Name)]
public class AdsWindowTests(WindowFixture window, ITestOutputHelper output)
{
    /// <summary>Long enough for the no-fill run's silent ReelAds zone to time out (10 s) before the back-fill.</summary>
    private const float AdSeconds = 20f;

    [WindowTheory]
    [InlineData(AdsSimulationMode.Fill, AdType.Banner, 1280, 720)]
    [InlineData(AdsSimulationMode.Fill, AdType.Banner, 960, 720)]
    [InlineData(AdsSimulationMode.Fill, AdType.Interstitial, 1280, 720)]
    [InlineData(AdsSimulationMode.Fill, AdType.Interstitial, 960, 720)]
    [InlineData(AdsSimulationMode.Fill, AdType.Rewarded, 1280, 720)]
    [InlineData(AdsSimulationMode.Fill, AdType.Rewarded, 960, 720)]
    [InlineData(AdsSimulationMode.NoFill, AdType.Interstitial, 1280, 720)]
    [InlineData(AdsSimulationMode.NoFill, AdType.Interstitial, 960, 720)]
    public void The_ad_flag_shows_the_ad_over_the_menu(AdsSimulationMode mode, AdType adType, int width, int height)
    {
        var folder = Artifacts.Folder("ads");
        Directory.CreateDirectory(folder);
        window.Run(w =>
        {
            Raylib.SetWindowSize(width, height);
            try
            {
                using var s = new CycleSession(w, startScene: nameof(LevelId.MainMenu), options: o => o with { AdsSimulation = mode, Ad = adType });
                s.RunUntil(() => s.Host.Screen.Width * height == s.Host.Screen.Height * width, 2f, "the window's new shape");
                var persistent = s.World.Scenes.Persistent;
                var crosspromo = s.Resolve<CrosspromoAdsViewController>();
                Func<bool> shown = (mode, adType) switch
                {
                    (AdsSimulationMode.NoFill, _) => () => crosspromo.InterstitialGroupView.IsShowed,
                    (_, AdType.Banner) => () => persistent.First<SimulatedBannerView>() != null,
                    _ => () => persistent.First<SimulatedAdView>()?.AdType == adType,
                };
                s.RunUntil(shown, AdSeconds, $"the {adType} ad");
                // The interstitial card's close button grows in after 3 s.
                s.StepSeconds(mode == AdsSimulationMode.NoFill ? 3.6f : 0.5f);
                var shot = s.SaveShot(folder, $"{mode}-{adType}-{width}x{height}.png");
                output.WriteLine(shot);
                s.AssertNoErrors();
            }
            finally
            {
                Raylib.SetWindowSize(1280, 720);
            }
        });
    }
}
