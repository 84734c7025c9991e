/*
 * Checks how scenes are composed and how their controllers behave once running. Some tests start
 * the game through GameRig and ask its scene container or controller; the others build a few
 * objects in a bare World, or in a HeadlessHost when frames must pass. Work that belongs to a
 * frame shows only after the host is stepped, so the usual order is to build, set fields, step and
 * then assert. Small subclasses such as TestGameplayController and CountingSingleton record the
 * hooks their base classes call, and the tests compare those records.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Logo;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.App.Scenes;

public class SceneCompositionTests
{
    /// <summary>
    /// IsType demands the exact type, while the cast to LevelSceneController in the last assertion
    /// also has to work for the Logo row, so the logo controller must stay a kind of level
    /// controller.
    /// </summary>
    [Theory]
    [InlineData(LevelId.Logo, typeof(LogoSceneController))]
    [InlineData(LevelId.PizzaServing, typeof(LevelSceneController))]
    public void The_base_and_the_concrete_controller_resolve_to_the_scene_s_own_objects(LevelId level, Type controllerType)
    {
        using var run = new GameRig(level.ToString());
        var c = run.SceneContainer;
        var controller = c.Resolve<AbstractSceneController>();

        Assert.IsType(controllerType, controller);
        Assert.Same(controller, c.Resolve(controllerType));
        // The container must hand out the component that sits in the scene; a second instance made
        // by the container would fail here.
        Assert.Same(controller, run.Scene.First<AbstractSceneController>());
        Assert.Same(c.Resolve<AbstractSceneUiController>(), c.Resolve<LevelSceneUiController>());
        Assert.Same(run.Scene.First<SceneCameras>(), c.Resolve<SceneCameras>());
        Assert.Equal(level, ((LevelSceneController)controller).Level);
    }

    [Fact]
    public void A_scene_installer_without_its_controllers_cannot_compose_the_scene()
    {
        using var run = new GameRig();
        // Announced before the load, because the failure arrives as an entry in the host's error
        // list and not as an exception thrown out of Step.
        run.Host.ExpectErrors();
        run.World.Scenes.Register("Broken", root => root.Add("Installer").AddComponent<TemplateSceneInstaller>());
        run.World.Scenes.LoadScene("Broken");
        run.Host.Step();
        Assert.Contains(run.Host.Errors, e => e.Exception is InjectionException);
    }

    [Fact]
    public void The_template_scene_is_composed_and_its_back_action_writes_to_the_log()
    {
        using var run = new GameRig();
        run.World.Scenes.Register(TemplateScene.SceneName, new TemplateScene());
        run.World.Scenes.LoadScene(TemplateScene.SceneName);
        run.Host.Step();
        // The list is attached after the scene has loaded, so it holds only what is logged from
        // here on and the message must come from the back action.
        var lines = new List<string>();
        run.World.Log.OnEntry += e => lines.Add(e.Message);

        run.SceneContainer.Resolve<AbstractSceneController>().BackButtonAction();
        Assert.Contains("Back button click", lines);
        Assert.True(run.SceneContainer.Resolve<TemplateSceneUiController>().CrosspromoIconNeedToShow());
    }

    [Fact]
    public void DisableObject_deactivates_the_ios_object_only()
    {
        var world = new World();
        var android = world.CreateObject("Android");
        var ios = world.CreateObject("Ios");
        // The two references are assigned between BeginBuild and Complete, so they are in place
        // when the build completes. The result is read straight afterwards, without a frame step.
        var scope = world.BeginBuild();
        var disable = world.CreateObject("Switch").AddComponent<DisableObject>();
        disable.Android = android;
        disable.Ios = ios;
        scope.Complete(null);

        Assert.False(ios.ActiveSelf);
        Assert.True(android.ActiveSelf);
    }
}

/// <summary>
/// Records, in one list, both the state hooks and the events of the base controller, so a test can
/// check their order against each other as well as their number.
/// </summary>
public sealed class TestGameplayController : AbstractGameplaySceneController
{
    public readonly List<string> Trace = new();

    protected override void Awake()
    {
        // The base runs first, then the recorders subscribe. This happens in Awake so that they
        // are listening before the first step brings the Init and Gameplay changes.
        base.Awake();
        OnGameStateChange += s => Trace.Add("event " + s);
        OnPauseStateChange += p => Trace.Add("pause " + p);
    }

    protected override void Init() => Trace.Add("Init");
    protected override void Gameplay() => Trace.Add("Gameplay");
    protected override void Loose() => Trace.Add("Loose");
    protected override void Win() => Trace.Add("Win");

    /// <summary>
    /// Opens the debug panel's action strip to the tests, which look up actions on it by owner and
    /// name.
    /// </summary>
    public DebugGameActions Strip => DebugPanel.GameActions;
}

public class GameplaySceneControllerTests
{
    /// <summary>
    /// Brings a new controller to Gameplay and hands it over with an empty trace, so that a test
    /// sees only the changes it makes itself.
    /// </summary>
    private static TestGameplayController Running(GameRig run)
    {
        var controller = run.Add<TestGameplayController>();
        // Adding the component changes no state yet: it still has the value 0 until the host
        // steps.
        Assert.Equal((GameState)0, controller.CurrentGameState);
        run.Host.Step();
        // One step passes through both Init and Gameplay, and for each state the hook runs before
        // the event is raised.
        Assert.Equal(["Init", "event Init", "Gameplay", "event Gameplay"], controller.Trace);
        controller.Trace.Clear();
        return controller;
    }

    /// <summary>
    /// A null "before" leaves the controller in Gameplay, where Running put it. From there only
    /// Loose and Win are accepted. From Loose the one way on is back to Gameplay, and Win accepts
    /// nothing, not even itself.
    /// </summary>
    [Theory]
    [InlineData(null, GameState.Gameplay, false)]
    [InlineData(null, GameState.Init, false)]
    [InlineData(null, GameState.Loose, true)]
    [InlineData(null, GameState.Win, true)]
    [InlineData(GameState.Loose, GameState.Loose, false)]
    [InlineData(GameState.Loose, GameState.Win, false)]
    [InlineData(GameState.Loose, GameState.Gameplay, true)]
    [InlineData(GameState.Loose, GameState.Init, false)]
    [InlineData(GameState.Win, GameState.Gameplay, false)]
    [InlineData(GameState.Win, GameState.Loose, false)]
    [InlineData(GameState.Win, GameState.Win, false)]
    public void States_only_move_forward_and_a_lost_game_may_restart(GameState? before, GameState next, bool accepted)
    {
        using var run = new GameRig();
        var controller = Running(run);
        if (before is { } b) controller.ChangeGameState(b);
        // Read back from the controller, since "before" may be null; a refused change must leave
        // exactly this state.
        var state = controller.CurrentGameState;
        // Drops the entries made by reaching the "before" state. For Loose to Gameplay the trace
        // must then be just "Gameplay", "event Gameplay".
        controller.Trace.Clear();

        controller.ChangeGameState(next);

        if (accepted)
        {
            Assert.Equal(next, controller.CurrentGameState);
            Assert.Equal([next.ToString(), "event " + next], controller.Trace);
        }
        else
        {
            Assert.Equal(state, controller.CurrentGameState);
            Assert.Empty(controller.Trace);
        }
    }

    [Fact]
    public void The_developer_win_action_wins_once_and_leaves_the_strip()
    {
        using var run = new GameRig();
        var controller = Running(run);
        Assert.True(controller.Strip.Contains(controller, AbstractGameplaySceneController.WinActionName));

        // Press answers true when the action was there to run. The win takes the action off the
        // strip, so the second press below finds nothing and answers false.
        Assert.True(controller.Strip.Press(controller, AbstractGameplaySceneController.WinActionName));
        Assert.Equal(GameState.Win, controller.CurrentGameState);
        Assert.Equal(["Win", "event Win"], controller.Trace);
        Assert.False(controller.Strip.Contains(controller, AbstractGameplaySceneController.WinActionName));
        Assert.False(controller.Strip.Press(controller, AbstractGameplaySceneController.WinActionName));
    }

    [Fact]
    public void The_developer_win_action_is_refused_after_a_loss_and_leaves_with_the_scene()
    {
        using var run = new GameRig();
        var controller = Running(run);
        controller.ChangeGameState(GameState.Loose);
        // Cleared after the loss, so an empty trace below proves that the press called no hook and
        // raised no event.
        controller.Trace.Clear();

        controller.Strip.Press(controller, AbstractGameplaySceneController.WinActionName);
        Assert.Equal(GameState.Loose, controller.CurrentGameState);
        Assert.Empty(controller.Trace);

        // Kept in a local because the level change takes the controller away with its scene, and
        // the strip has to be examined after that.
        var strip = controller.Strip;
        run.Resolve<LevelChanger>().StartLoadLevel(LevelId.MainMenu, withLoadScreen: false);
        run.Host.Step(2);
        Assert.False(strip.Contains(controller, AbstractGameplaySceneController.WinActionName));
    }

    /// <summary>
    /// Three calls must give three events, although the second repeats the value true. Listeners
    /// therefore cannot take an event as proof that the flag changed.
    /// </summary>
    [Fact]
    public void The_pause_flag_is_told_every_time_even_unchanged()
    {
        using var run = new GameRig();
        var controller = Running(run);
        controller.ChangePauseState(true);
        controller.ChangePauseState(true);
        controller.ChangePauseState(false);
        Assert.Equal(["pause True", "pause True", "pause False"], controller.Trace);
        Assert.False(controller.PauseState);
    }
}

/// <summary>
/// Counts how often the singleton base calls its awake and release hooks on each instance.
/// </summary>
public sealed class CountingSingleton : SceneController<CountingSingleton>
{
    public int Awakened, Released;
    protected override void OnAwake() => Awakened++;
    protected override void OnReleaseResource() => Released++;
}

public class SceneControllerSingletonTests
{
    /// <summary>
    /// Each call makes a new object, so a duplicate has an object of its own that can be destroyed
    /// without touching the first.
    /// </summary>
    private static CountingSingleton Make(World world) => world.CreateObject("Single").AddComponent<CountingSingleton>();

    [Fact]
    public void The_first_instance_wins_and_a_duplicate_destroys_its_own_object_without_clearing_it()
    {
        var host = new HeadlessHost();
        using var _ = host;
        var first = Make(host.World);
        var second = Make(host.World);
        host.Step();

        Assert.Same(first, CountingSingleton.GetInstance(host.World));
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal((1, 0), (first.Awakened, first.Released));
        // The duplicate gets neither hook. If its destruction ran the release path, it could clear
        // the registration that belongs to the first instance.
        Assert.Equal((0, 0), (second.Awakened, second.Released));

        // Destroying the real instance does release it and empties the slot, so the next one made
        // is accepted at once, without a step.
        first.GameObject.Destroy();
        host.Step();
        Assert.Null(CountingSingleton.GetInstance(host.World));
        Assert.Equal(1, first.Released);
        Assert.Same(Make(host.World), CountingSingleton.GetInstance(host.World));
    }

    [Fact]
    public void Each_world_has_its_own_instance()
    {
        // Bare worlds are enough here, as an instance registers while it is being added. Awakened
        // being 1 in the second world shows it was not taken for a duplicate of the first.
        var a = new World();
        var b = new World();
        var inA = Make(a);
        var inB = Make(b);
        Assert.Same(inA, CountingSingleton.GetInstance(a));
        Assert.Same(inB, CountingSingleton.GetInstance(b));
        Assert.Equal(1, inB.Awakened);
    }
}

public class SceneCamerasTests
{
    /// <summary>
    /// Registers the extra camera under the UI id on purpose, so that this id fits two cameras and
    /// a lookup has to choose between them.
    /// </summary>
    private static (World world, SceneCameras cameras, Camera main, Camera ui, Camera extra) Make()
    {
        var world = new World();
        var main = world.CreateObject("Main").AddComponent<Camera>();
        var ui = world.CreateObject("Ui").AddComponent<Camera>();
        var extra = world.CreateObject("Extra").AddComponent<Camera>();
        var other = world.CreateObject("Other").AddComponent<Camera>();
        var cameras = world.CreateObject("Cameras").AddComponent<SceneCameras>()
            .Set(main, ui, new AdditionalCamera(SceneCameras.UiCameraId, extra), new AdditionalCamera("Map", other));
        return (world, cameras, main, ui, extra);
    }

    /// <summary>
    /// Valid indexes are 0 and 1, in the order given to Set. One below and one above give null and
    /// do not throw.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "Extra")]
    [InlineData(1, "Other")]
    [InlineData(2, null)]
    public void Additional_cameras_by_index(int index, string? name)
    {
        var (_, cameras, _, _, _) = Make();
        Assert.Equal(name, cameras.GetAdditionalCamera(index)?.Camera.Name);
    }

    /// <summary>
    /// The UI id must find "Ui" and not "Extra", which is registered under the same id. An id that
    /// nobody holds gives null.
    /// </summary>
    [Theory]
    [InlineData(SceneCameras.MainCameraId, "Main")]
    [InlineData(SceneCameras.UiCameraId, "Ui")]
    [InlineData("Map", "Other")]
    [InlineData("Nowhere", null)]
    public void Cameras_by_id_put_the_main_and_ui_ids_first(string id, string? name)
    {
        var (_, cameras, _, _, _) = Make();
        Assert.Equal(name, cameras.GetCamera(id)?.Camera.Name);
    }

    [Fact]
    public void Zoom_and_move_tween_the_camera()
    {
        var host = new HeadlessHost();
        using var _ = host;
        var main = host.World.CreateObject("Main").AddComponent<Camera>();
        // The zoom is a divisor: size 6 at zoom 2 ends at 6 / 2 = 3, so a larger zoom means a
        // smaller orthographic size.
        main.OrthographicSize = 6f;
        var cameras = host.World.CreateObject("Cameras").AddComponent<SceneCameras>().Set(main);

        cameras.ZoomCamera(cameras.MainCamera!, 2f, 0.5f);
        cameras.MoveCamera(cameras.MainCamera!, new Vector2(3f, -1f), 0.5f);
        // Steps 0.6 s, past the 0.5 s of both tweens, so the end values are compared and not a
        // point on the way.
        host.StepSeconds(0.6f);

        Assert.Equal(3f, main.OrthographicSize, 3);
        Assert.Equal(new Vector3(3f, -1f, 0f), main.Transform.LocalPosition);
        // Only a main camera was set, so the UI camera falls back to that same one.
        Assert.Same(cameras.MainCamera, cameras.UiCamera);
    }
}

/// <summary>
/// Counts the questions put to it and always answers yes.
/// </summary>
public sealed class FakeIconButton : ICrosspromoIconButton
{
    public int Checks;
    public bool CheckForShow()
    {
        Checks++;
        return true;
    }
}

/// <summary>
/// Lets a test set directly the two answers the base class asks of its subclass: which button there
/// is, and whether it is wanted.
/// </summary>
public sealed class TestUiController : AbstractSceneUiController
{
    public FakeIconButton? Button;
    public bool NeedToShow;
    protected override ICrosspromoIconButton? CrosspromoIconButton => Button;
    public override bool CrosspromoIconNeedToShow() => NeedToShow;
}

public class SceneUiControllerTests
{
    /// <summary>
    /// The first row meets all three conditions; each other row switches off just one, so every
    /// condition is shown to be needed by itself.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, true, false, 0)]
    public void The_icon_is_asked_to_show_when_first_active_only_when_wanted(bool auto, bool need, bool hasButton, int checks)
    {
        var host = new HeadlessHost();
        using var _ = host;
        var button = new FakeIconButton();
        var ui = host.World.CreateObject("Ui").AddComponent<TestUiController>();
        ui.AutoShowCrosspromoIconButton = auto;
        ui.NeedToShow = need;
        ui.Button = hasButton ? button : null;
        // Two steps, so a count of 1 also shows that the button is not asked again on the
        // following frame.
        host.Step(2);
        Assert.Equal(checks, button.Checks);
    }
}
