/*
 * Checks which monetization modes let an interstitial appear between a won kitchen level and the
 * next action. AdsGame simulates the ad network, and a KitchenLevelRig built on the same run
 * supplies a probe level whose AfterWin coroutine is started directly. Shown ads and the started
 * action are collected through events and compared once the game has idled.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Stages;

public class KitchenInterstitialTests
{
    [Theory]
    [InlineData(AdsSimulationMode.Fill, MonetizationType.AdsPriority, false, true)]
    [InlineData(AdsSimulationMode.Fill, MonetizationType.SubPriority, false, false)]
    [InlineData(AdsSimulationMode.Fill, MonetizationType.SubPriority, true, true)]
    [InlineData(AdsSimulationMode.Fill, MonetizationType.CustomPriority1, true, true)]
    // No network fills, but the back-fill cross-promotion is always there to stand in.
    [InlineData(AdsSimulationMode.NoFill, MonetizationType.AdsPriority, false, true)]
    public void After_the_win_an_interstitial_shows_only_in_the_listed_modes_when_one_is_available(
        AdsSimulationMode network, MonetizationType mode, bool pizzaModes, bool shown)
    {
        using var game = new AdsGame(network, start: LevelId.SauceCooking);
        // Loads and failures both count, so the wait ends in the NoFill row too, and an ad that is
        // not shown was held back by the mode rather than by a pending load.
        var loads = 0;
        game.Ads.OnLoaded += (_, _) => loads++;
        game.Ads.OnFailedLoad += (_, _) => loads++;
        game.WaitFor(() => loads >= 2, "both full-screen ads answered");
        game.Resolve<IMonetizationController>().SetForcedType(mode);
        var showed = new List<AdType>();
        game.Ads.OnShowed += (_, type, _) => showed.Add(type);
        // With no stages the level reaches its end branch at once, where the probe only counts, so
        // the coroutine below is what moves the cycle on.
        using var rig = new KitchenLevelRig(stages: 0, run: game.Rig);
        var nextLevel = -1;
        game.Resolve<CycleController>().OnActionStart += id => nextLevel = (int)id;

        rig.Level.StartCoroutine(rig.Level.AfterWin(pizzaModes ? KitchenLevelController.PizzaInterstitialModes : KitchenLevelController.SauceInterstitialModes, waitForSilence: true));
        game.Idle(TimeSpan.FromSeconds(1.5));

        Assert.Equal(shown ? [AdType.Interstitial] : [], showed);
        // The cycle moves on (to this very step, which the probe never completed).
        Assert.Equal((int)GameActionId.SauceCooking, nextLevel);
    }
}
