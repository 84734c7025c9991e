/*
 * Drives the developer tools in a real window with synthetic X pointer and key events, checks
 * their state and saves screenshots. Both tests run inside window.Run and start their own game in
 * a Session, whose arguments pick the start scene and the tool to open; one session is disposed
 * before the next is created. Click and Drag turn virtual GUI points into desktop coordinates and
 * step frames between events, so the game gets to poll the pointer in each state. The window
 * outlives the sessions, so the picture test puts its old size back at the end.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Game;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Vorn;
using Xunit.Abstractions;
using Raylib = Raylib_cs.Raylib;

namespace PizzaKitchen.Desktop.Tests.Debug;

/// <summary>
/// The developer tools in the real window, with the X pointer and keys: F12 opens and closes the
/// panel, and pictures of the panel's modules, the cheat console, the cycle overlay and the dialog
/// demonstration at 16:9 and 4:3 go to artifacts/debug/.
/// </summary>
[Collection(WindowCollection.Name)]
public class DebugWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const ulong F12Keysym = 0xFFC9;

    /// <summary>
    /// One game started on the shared window. The module and page names go unchanged into the start
    /// options, and ads stay Off unless a caller asks for another mode, as the Ads picture does
    /// with Fill.
    /// </summary>
    private sealed class Session : WindowSession
    {
        public Session(RaylibWindow window, string scene, string? module = null, string? page = null,
            AdsSimulationMode ads = AdsSimulationMode.Off) : base(window, ShippedResources)
        {
            UseTheGameFont();
            // Runs before GameEntry.Start on the same folder the game then gets as DataFolder, so
            // whatever it leaves there is in place when the game starts.
            PizzaKitchen.Tests.Shared.StartWindows.Answer(Host.DataFolder);
            App = GameEntry.Start(World, new GameStartOptions
            {
                DataFolder = Host.DataFolder, StartScene = scene, Language = "en", DebugPanelModule = module, CheatPanelPage = page,
                AdsSimulation = ads, DebugBuild = true, // the tools as a debug build has them, in every build configuration
            });
        }

        public GameApp App { get; }
        public DebugPanel Panel => App.Container.Resolve<DebugPanel>();
    }

    /// <summary>
    /// The shape label is part of the file name, so the runs at different window sizes do not
    /// overwrite each other: module Logs at 1024x768 gives panel-logs-4x3.png.
    /// </summary>
    private void Save(Session s, string shape, string name)
    {
        var shot = Path.Combine(Artifacts.Folder("debug"), $"{name}-{shape}.png");
        Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
        output.WriteLine($"{name}: {shot}");
    }

    /// <summary>
    /// Opens the X pointer or fails the test with the reason TryOpen gives. The pointer is then
    /// parked at (600, 400) from the window's corner, a point inside both tested sizes, and one
    /// frame lets the game see it there. The caller owns the result and disposes it.
    /// </summary>
    private static XTestPointer OpenX(Session s)
    {
        var x = XTestPointer.TryOpen(out var reason);
        Assert.True(x != null, reason);
        var origin = Raylib.GetWindowPosition();
        x.MoveTo((int)origin.X + 600, (int)origin.Y + 400);
        s.Step();
        return x;
    }

    /// <summary>
    /// Goes from virtual GUI point to window pixels through Screen.ToWindow, then adds the window's
    /// position, because the X pointer moves in desktop coordinates. The move, press and release
    /// are kept four frames apart; sent together, a poll could miss the press. StepUntil with a
    /// condition that is never true simply spends its whole frame budget.
    /// </summary>
    private static void Click(XTestPointer x, Session s, Vector2 virtualPoint)
    {
        var (wx, wy) = s.Host.Screen.ToWindow(virtualPoint.X, virtualPoint.Y);
        var origin = Raylib.GetWindowPosition();
        x.MoveTo((int)(origin.X + wx), (int)(origin.Y + wy));
        s.StepUntil(() => false, 4);
        x.Button(down: true);
        s.StepUntil(() => false, 4);
        x.Button(down: false);
        s.StepUntil(() => false, 4);
    }

    [WindowFact]
    public void F12_opens_and_closes_the_panel_and_a_click_on_its_close_button_reaches_only_the_panel()
    {
        window.Run(w =>
        {
            // No module is passed, so the first F12 has to find the panel closed; a panel already
            // open would make every later toggle check run the wrong way round.
            using var s = new Session(w, nameof(LevelId.MainMenu));
            s.Step(30);
            using var x = OpenX(s);
            x.Key(F12Keysym, down: true);
            x.Key(F12Keysym, down: false);
            Assert.True(s.StepUntil(() => s.Panel.IsOpen, 30), "F12 opens the panel");
            Click(x, s, PanelView.CloseRect(s.World.Gui.Screen).Center);
            Assert.True(s.StepUntil(() => !s.Panel.IsOpen, 30), "its close button closes it");
            // The menu lies beneath the panel. Had the same click also reached the menu and
            // started another scene, the active scene's name would no longer match.
            Assert.Equal(nameof(LevelId.MainMenu), s.World.Scenes.Active.Name);
            x.Key(F12Keysym, down: true);
            x.Key(F12Keysym, down: false);
            Assert.True(s.StepUntil(() => s.Panel.IsOpen, 30), "F12 opens it again");
            x.Key(F12Keysym, down: true);
            x.Key(F12Keysym, down: false);
            Assert.True(s.StepUntil(() => !s.Panel.IsOpen, 30), "and closes it");
            s.AssertNoErrors();
        });
    }

    public static TheoryData<int, int, string> Shapes => new() { { 1280, 720, "16x9" }, { 1024, 768, "4x3" } };

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void Pictures_of_the_modules_the_cheat_console_the_overlay_and_the_dialog_demo(int width, int height, string shape)
    {
        window.Run(w =>
        {
            // The size is remembered before the first resize and restored in the finally block, so
            // a failed assertion cannot leave the next window test with this shape.
            var (oldWidth, oldHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Resize(width, height);
            try
            {
                // A fresh session per module makes the panel open on it through the start options,
                // with no clicks on module tabs.
                foreach (var module in new[] { "Scenes", "Logs", "Settings" })
                {
                    using var s = new Session(w, nameof(LevelId.MainMenu), module: module);
                    ShowSomeLines(s);
                    Assert.True(s.StepUntil(() => s.Panel.ModuleView.CurrentModule?.ModuleName == module, 120), $"the panel opens on {module}");
                    s.Step(30);
                    Save(s, shape, "panel-" + module.ToLowerInvariant());
                    s.AssertNoErrors();
                }
                using (var s = new Session(w, nameof(LevelId.MainMenu), module: "Ads", ads: AdsSimulationMode.Fill))
                {
                    var mediation = s.App.Container.Resolve<PizzaKitchen.Game.Vorn.Mediation.MediationController>();
                    Assert.True(s.StepUntil(() => s.Panel.ModuleView.CurrentModule?.ModuleName == "Ads", 120), "the panel opens on Ads");
                    // Init is called only after the panel is already open on Ads, which is why the
                    // module has to be hidden and shown again below before its zones are listed.
                    mediation.Init();
                    var module = (AdsDebugModule)s.Panel.ModuleView.CurrentModule!;
                    // Shown again once the mediation has its zones: the panel builds on the first show that finds them.
                    s.Panel.ModuleView.Hide();
                    s.Panel.ModuleView.Show(module);
                    s.StepUntil(() => false, 90);
                    Assert.True(module.AdsDebugPanel.Initiated, "the ads panel lists the zones");
                    Save(s, shape, "panel-ads");
                }
                using (var s = new Session(w, nameof(LevelId.MainMenu), page: "Console"))
                {
                    ShowSomeLines(s);
                    var cheat = s.App.Container.Resolve<CheatPanel>();
                    Assert.True(s.StepUntil(() => cheat.OpenPage == CheatPanel.Page.Console, 120), "the cheat console opens");
                    s.Step(45);
                    Save(s, shape, "cheat-console");
                }
                using (var s = new Session(w, nameof(LevelId.MainMenu)))
                {
                    s.Step(30);
                    using var x = OpenX(s);
                    var view = s.App.Container.Resolve<CycleDebugView>();
                    var centre = s.World.Gui.Screen.Center;
                    // The swipe length comes from the height on both axes. At 4:3 half the width
                    // is about 0.67 of the height, so a horizontal swipe of 0.3 also ends well
                    // inside the picture.
                    float h = s.World.Gui.Screen.Height * 0.3f;
                    foreach (var c in SwipoCode.SwipoCodeCommands)
                    {
                        // GUI y grows downwards, so an up swipe subtracts from y. A command that
                        // is none of the four directions keeps the centre as its target, which
                        // makes the drag a press and release on the spot.
                        var to = c switch
                        {
                            SwipoCode.Command.UpSwype => centre - new Vector2(0f, h), SwipoCode.Command.DownSwype => centre + new Vector2(0f, h),
                            SwipoCode.Command.LeftSwype => centre - new Vector2(h, 0f), SwipoCode.Command.RightSwype => centre + new Vector2(h, 0f),
                            _ => centre,
                        };
                        Drag(x, s, centre, to);
                    }
                    Assert.True(s.StepUntil(() => view.Showing, 30), "the code shows the cycle overlay");
                    s.Step(10);
                    Save(s, shape, "cycle-overlay");
                }
                using (var s = new Session(w, SystemDialogDemoScene.SceneName))
                {
                    s.Step(20);
                    using var x = OpenX(s);
                    var screen = s.World.Gui.Screen;
                    // The target is given as fractions of the GUI screen, so it falls on the same
                    // relative spot at 16:9 and 4:3. The button count checked below confirms that
                    // the dialog with two answers was the one opened.
                    Click(x, s, new Vector2(0.2f * screen.Width, 0.3f * screen.Height));
                    var dialogs = (AndroidSystemDialogService)s.App.Container.Resolve<ISystemDialogService>();
                    Assert.True(s.StepUntil(() => dialogs.IsShowing, 60), "the two-answer dialog opens");
                    Assert.Equal(2, dialogs.Current!.Buttons.Count);
                    s.Step(30);
                    Save(s, shape, "dialog-demo");
                }
            }
            finally
            {
                Resize(oldWidth, oldHeight);
            }
        });
    }

    /// <summary>The common tag switched on and a few lines in it, so the logs and the console have something to show.</summary>
    private static void ShowSomeLines(Session s)
    {
        var debug = s.App.Container.Resolve<IDebugService>();
        debug.Log("first line of the picture");
        // First throws if no tag named COMMON is listed by now. The line above is logged before
        // the tag is switched on, the next ones after it.
        debug.GetTags().First(t => t.Tag == "COMMON").Enabled = true;
        debug.Log("The menu is up");
        debug.Log("A red line", PizzaKitchen.Engine.Color.Red);
        debug.Log("ANALYTICS", "ZANDRIX_ANALYTICS_(Funnels=MainMenu_start)");
    }

    /// <summary>
    /// Presses at the start, moves in quarters of the way and releases at the end, for example at
    /// 25, 50, 75 and 100 percent of a 200-pixel swipe. The steps let the game see a movement
    /// instead of a jump. The window's position is read once, so the window must stay put during
    /// the drag.
    /// </summary>
    private static void Drag(XTestPointer x, Session s, Vector2 from, Vector2 to)
    {
        var origin = Raylib.GetWindowPosition();
        void Move(Vector2 p)
        {
            var (wx, wy) = s.Host.Screen.ToWindow(p.X, p.Y);
            x.MoveTo((int)(origin.X + wx), (int)(origin.Y + wy));
            s.StepUntil(() => false, 2);
        }
        Move(from);
        x.Button(down: true);
        s.StepUntil(() => false, 2);
        for (int i = 1; i <= 4; i++) Move(Vector2.Lerp(from, to, i / 4f));
        x.Button(down: false);
        s.StepUntil(() => false, 3);
    }

    /// <summary>
    /// Does nothing if the render size already matches. Otherwise the new size arrives through X
    /// events, so they are delivered and polled until it shows, for at most 20 rounds; after that
    /// the method returns without reporting whether the size was reached.
    /// </summary>
    private static void Resize(int width, int height)
    {
        if (Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height) return;
        Raylib.SetWindowSize(width, height);
        for (int i = 0; i < 20 && (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height); i++)
        {
            WindowTestKit.DeliverXEvents();
            Raylib.PollInputEvents();
        }
    }
}
