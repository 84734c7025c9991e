/*
 * Plays the serving level to its win dialog, answers it and checks when the end of the cycle is
 * asked for. The level's ad facade is a real AdvertismentController over a fake IAdBehavior, so a
 * row decides whether an interstitial exists and which events come back. After the row's events
 * and wait, the level's state is compared with the expected one. All rows then share one ending: a
 * late close and a late failure are raised, and only a single load, to the main menu, may have
 * happened.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Tests.App.Scenes;
using PizzaKitchen.Game.Tests.Ui.BackButtons;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Serving;

/// <summary>After the serving level's win dialog: the interstitial, if any, and then the end of the cycle, once.</summary>
public class ServingAdsTests
{
    /// <summary>
    /// The waits of 4.9 and 5.2 seconds lie on either side of the five-second limit that applies
    /// while no event comes. A "showed" event lifts that limit, so after 6 seconds the level is
    /// still waiting for the close.
    /// </summary>
    [Theory]
    [InlineData(false, MonetizationType.SubPriority, true, "", 0f, true)]
    [InlineData(true, MonetizationType.Unknown, true, "", 0f, true)]
    [InlineData(true, MonetizationType.SubPriority, false, "", 0f, true)]
    [InlineData(true, MonetizationType.SubPriority, true, "showed", 6f, false)]
    [InlineData(true, MonetizationType.SubPriority, true, "showed closed", 0.1f, true)]
    [InlineData(true, MonetizationType.AdsPriority, true, "closed", 0.1f, true)]
    [InlineData(true, MonetizationType.CustomPriority1, true, "failed", 0.1f, true)]
    [InlineData(true, MonetizationType.SubPriority, true, "failed closed", 6f, true)]
    [InlineData(true, MonetizationType.SubPriority, true, "", 4.9f, false)]
    [InlineData(true, MonetizationType.SubPriority, true, "", 5.2f, true)]
    public void The_cycle_ends_at_once_or_at_the_first_of_the_ads_close_failure_or_five_seconds_without_a_show(
        bool adsEnabled, MonetizationType mode, bool interstitial, string events, float wait, bool ended)
    {
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycleNumber: 9);
        rig.Run.Resolve<AdsEnabledHolder>().AdsEnabled = adsEnabled;
        rig.Run.Resolve<IMonetizationController>().SetForcedType(mode);
        var network = new FakeAdBehavior { HasInterstitial = interstitial };
        // The fake is bound in a child container, so the facade gets it without the scene's own
        // bindings being touched.
        var container = rig.Run.SceneContainer.CreateChild();
        container.Bind<IAdBehavior>().FromInstance(network);
        var facade = container.InstantiateComponentOnNewObject<AdvertismentController>();
        facade.Initialize();
        var level = rig.Level;
        level.Advertisment = facade;
        var changer = rig.Run.Resolve<LevelChanger>();
        var loads = 0;
        changer.OnLoadScreenShow += () => loads++;

        rig.CutAndServe();
        var walk = CycleRoadTests.Walker(rig.Run);
        rig.Host.RunUntil(() => walk.Dialogs.IsDialogActive, 8f, "the win dialog");
        walk.AnswerWinDialog();
        // Either flag ends the wait, because a level with no ad to show can ask for the next
        // action without waiting for one.
        rig.Host.RunUntil(() => level.NextActionAsked || level.IsWaitingForAd, 3f, "the dialog's close handled");
        foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            network.Raise(e);
            rig.Host.Step();
        }
        rig.Host.StepSeconds(wait);

        bool shows = adsEnabled && interstitial && mode != MonetizationType.Unknown;
        Assert.Equal(shows ? ["Interstitial"] : [], network.Shown);
        Assert.Equal(ended, level.NextActionAsked);
        // The cycle goes from 9 to 10 even in the rows where the level still waits for the ad, so
        // the count does not depend on the ad closing.
        Assert.Equal(10, rig.Cycle.CycleNumber);
        // Still waiting, the close ends it; a close or failure after the end asks for nothing more.
        network.Raise("closed");
        network.Raise("failed");
        rig.Host.StepSeconds(2f);
        Assert.True(level.NextActionAsked);
        Assert.Equal(1, loads);
        Assert.Equal(LevelId.MainMenu, changer.CurrentLevel);
    }
}
