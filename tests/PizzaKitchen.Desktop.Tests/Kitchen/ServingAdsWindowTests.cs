using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Ui.Popups.Templates;
using PizzaKitchen.Game.Vorn;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Kitchen;

/// <summary>
/// The end of the serving level in the real window with --ads-sim fill and fail-show in the
/// interstitial modes: the win dialog's OK clicked; a filled interstitial holds the cycle until
/// its panel is clicked, a failed show lets it go on at once; either way the main menu comes with
/// the cycle counted and the next pizza unlocked. A picture of the shown ad goes to artifacts/serving/.
/// </summary>
[Collection(WindowCollection.Name)]
public class ServingAdsWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const float LoadSeconds = 6f;
    /// <summary>The simulated networks answer their first loads within this.</summary>
    private const float FillSeconds = 20f;

    [WindowTheory]
    [InlineData(AdsSimulationMode.Fill)]
    [InlineData(AdsSimulationMode.FailShow)]
    public void After_the_win_dialog_the_interstitial_is_shown_or_fails_and_the_cycle_ends_at_the_menu(AdsSimulationMode mode)
    {
        var folder = Artifacts.Folder("serving");
        Directory.CreateDirectory(folder);
        window.Run(w =>
        {
            using var s = new CycleSession(w, nameof(LevelId.PizzaServing), options: o => o with { AdsSimulation = mode, Friend = FriendId.Tiger });
            s.RunUntil(() => s.Settled(LevelId.PizzaServing), LoadSeconds, "the serving level");
            var ads = s.Resolve<AdvertismentController>();
            s.RunUntil(() => ads.IsAvailable(AdType.Interstitial), FillSeconds, "an interstitial loaded");
            s.Resolve<IMonetizationController>().SetForcedType(MonetizationType.SubPriority);
            var cycle = s.Resolve<CycleController>();
            Assert.Equal(FriendId.Tiger, cycle.CurrentCycle.SelectedFriendId);
            int before = cycle.CycleNumber;
            var level = s.Scene.First<ServingGameController2>()!;
            Assert.True(s.Resolve<DebugPanel>().GameActions.Press(level, Game.Gameplay.Core.ActionController.EndGameActionName));
            var popups = s.Resolve<PopupManager>();
            s.RunUntil(() => s.Dialogs.IsDialogActive && popups.Popups.Count > 0 && popups.Popups[^1] is { IsShown: true, IsAvailableToClose: true },
                LoadSeconds, "the win dialog ready");
            var ok = popups.Popups[^1].Transform.FindDeep(PopupWinTemplate.OkButtonName)!;
            s.Click(ok.GameObject, popups.PopupCamera.Camera);
            if (mode == AdsSimulationMode.Fill)
            {
                SimulatedAdView? view = null;
                s.RunUntil(() => (view = s.World.Scenes.Persistent.First<SimulatedAdView>()) is { IsOpen: true }, LoadSeconds, "the interstitial");
                s.StepSeconds(1f);
                Assert.True(level.IsWaitingForAd, "the cycle waits for the ad");
                Assert.False(s.Changer.IsLoadingStarted);
                output.WriteLine(s.SaveShot(folder, "serving-ad-fill.png"));
                var panel = view!.Transform.Find("Panel")!.GameObject;
                s.Click(panel, view.GetComponentInChildren<Camera>());
            }
            s.RunUntil(() => s.Settled(LevelId.MainMenu), LoadSeconds + 4f, "the main menu");
            Assert.Equal(before + 1, cycle.CycleNumber);
            Assert.Contains(cycle.GameStateController.PizzaForUnlock, cycle.GameStateController.GetNewPizzaIds);
            s.AssertNoErrors();
        });
    }
}
