/*
 * Checks the order in which the game starts up, mostly by reading the text trace that GameApp
 * keeps of services created, services initialized and the first scene. Each test starts a whole
 * game through GameRig and looks at the trace or at the containers afterwards. The wording of the
 * trace lines is therefore part of what these tests rely on.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;

namespace PizzaKitchen.Game.Tests.App;

public class StartUpTests
{
    /// <summary>
    /// Keeps the order of the trace and cuts the prefix off: "initialize DebugPanel (-20)" becomes
    /// "DebugPanel (-20)", with the execution order in brackets.
    /// </summary>
    private static List<string> Initialized(GameApp app) =>
        app.Trace.Lines.Where(l => l.StartsWith("initialize ")).Select(l => l["initialize ".Length..]).ToList();

    [Fact]
    public void Initialize_steps_run_by_execution_order_with_ties_in_binding_order()
    {
        using var rig = new GameRig();
        var steps = Initialized(rig.App);

        Assert.Equal(["SavesService (-101)", "SessionService (-100)", "AdvertismentBannerController (-40)", "DebugPanel (-20)"], steps.Take(4));
        Assert.Equal("VornController (10)", steps[^1]);
        // What remains after the four negative orders and the single last step must all have order
        // 0, so a new service with another order makes this test fail.
        var zeros = steps.Skip(4).SkipLast(1).ToList();
        Assert.All(zeros, s => Assert.EndsWith("(0)", s));
        // Order-0 services keep their binding order: the debug log (step 1) first, the analytics sender (step 9) last.
        Assert.Equal("DebugService (0)", zeros[0]);
        Assert.True(zeros.IndexOf("GoogleSheetsLocalizationController (0)") < zeros.IndexOf("AdvertismentController (0)"));
        Assert.True(zeros.IndexOf("FeedbackController (0)") < zeros.IndexOf("FirebaseAnalyticsService (0)"));
        Assert.Equal("BaseEventsSender (0)", zeros[^1]);
    }

    [Fact]
    public void Every_eager_service_exists_before_the_first_scene_runs()
    {
        using var rig = new GameRig();
        var lines = rig.App.Trace.Lines.ToList();
        int firstScene = lines.IndexOf("first scene " + GameEntry.FirstScene);
        // IndexOf gives -1 for a missing line, and 0 would mean that nothing was traced before the
        // scene. The whole trace is shown on failure.
        Assert.True(firstScene > 0, string.Join("\n", lines));

        Type[] eager =
        [
            typeof(FpsController), typeof(PopupManager), typeof(DialogManager), typeof(AdsEnabledHolder),
            typeof(AdvertismentController), typeof(AdvertismentBannerController), typeof(MediationAdBehavior),
            typeof(AdvertismentManagerXt), typeof(PizzaConfigManager), typeof(FriendsConfig), typeof(GameCycleConfigManager),
            typeof(CycleController), typeof(MusicController), typeof(CycleDebugView), typeof(DebugPanel),
            typeof(SavesService), typeof(SessionService), typeof(CustomLoadscreenManager),
        ];
        foreach (var type in eager)
        {
            // A service that was never created gives -1, so both bounds are needed: present, and
            // earlier than the first scene.
            int created = lines.IndexOf("created " + type.Name);
            Assert.True(created >= 0 && created < firstScene, $"{type.Name} was not created before the first scene");
        }
        Assert.Equal(GameEntry.FirstScene, rig.Scene.Name);
    }

    [Fact]
    public void The_first_launch_is_known_on_the_first_run_only()
    {
        // Both runs share one data folder, and the first rig is disposed at the end of its turn,
        // before the second starts. The second run can thus find what the first one left and must
        // answer false.
        using var folder = new TempFolder();
        foreach (bool expected in new[] { true, false })
        {
            using var rig = new GameRig(dataFolder: folder.Path);
            Assert.Equal(expected, rig.Resolve<SessionService>().IsFirstLaunch);
        }
    }

    [Fact]
    public void Aliases_and_interfaces_reach_the_same_single_instances()
    {
        using var rig = new GameRig();
        var c = rig.Container;
        Assert.Same(c.Resolve<CrosspromoAdsViewController>(), c.Resolve<PizzaKitchen.Game.Common.Ui.IBackButtonListiner>(CrosspromoAdsViewController.BackButtonId));
        Assert.Same(c.Resolve<PizzaKitchen.Game.Common.Debug.Logs.IDebugService>(), c.Resolve<PizzaKitchen.Game.Common.Debug.Logs.IDebugService>());
        // The sound manager has to live in the persistent scene, not in a scene that a level
        // change replaces.
        Assert.Same(c.Resolve<SoundManager>().GameObject.Scene, rig.World.Scenes.Persistent);
    }
}
