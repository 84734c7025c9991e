using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Ui.Dialogs;
using Raylib_cs;

namespace PizzaKitchen.Desktop.Tests.Cycle;

/// <summary>
/// The whole game in the real window from its first scene, on a fresh data folder, with clicks
/// that go through the X server (XTEST) where it can, else through the host's mouse mapping.
/// </summary>
public sealed class CycleSession : GameSession
{
    private readonly XTestPointer? _pointer;

    /// <param name="startScene">A scene to start in instead of the first one (the desktop's --scene).</param>
    public CycleSession(RaylibWindow window, string? startScene = null, Func<Game.GameStartOptions, Game.GameStartOptions>? options = null)
        : base(window, startScene, options: options)
    {
        _pointer = XTestPointer.TryOpen(out var reason);
        ClickPath = _pointer != null ? "XTEST pointer events" : $"the host's mouse mapping (XTEST unavailable: {reason})";
    }

    public string ClickPath { get; private set; }
    public LevelChanger Changer => Resolve<LevelChanger>();
    public DialogManager Dialogs => Resolve<DialogManager>();
    public Scene Scene => World.Scenes.Active;

    public bool Settled(LevelId level) =>
        Scene.Name == level.ToString() && !Changer.IsLoadingStarted && !Resolve<LoadscreenManager>().IsLoadScreenShowed;

    /// <summary>Loop passes (one tick each) until the condition holds; fails after the given game seconds.</summary>
    public void RunUntil(Func<bool> condition, float seconds, string what)
    {
        int ticks = GameTime.SecondsToTicks(seconds);
        for (int i = 0; i < ticks && !condition(); i++) Step();
        Assert.True(condition(), $"timed out after {seconds} s waiting for {what}");
    }

    public void StepSeconds(float seconds) => Step(GameTime.SecondsToTicks(seconds));

    public GameObject Object(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"No object '{name}' in {Scene.Name}");

    /// <summary>A left click on an object seen by a camera (the scene's by default), the way a player's click travels.</summary>
    public void Click(GameObject target, Camera? camera = null)
    {
        var screen = (camera ?? Camera).WorldToScreenPoint(target.Transform.Position);
        var expected = new Vector2(screen.X, screen.Y);
        var (wx, wy) = Host.Screen.ToWindow(screen.X, screen.Y);
        var window = new Vector2(wx, wy);
        if (_pointer != null)
        {
            var origin = Raylib.GetWindowPosition();
            _pointer.MoveTo((int)(origin.X + window.X), (int)(origin.Y + window.Y));
            if (StepUntil(() => Vector2.Distance(World.Input.PointerPosition, expected) < 3f))
            {
                _pointer.Button(down: true);
                StepUntil(() => World.Input.GetPointer(0));
                _pointer.Button(down: false);
                StepUntil(() => !World.Input.GetPointer(0));
                return;
            }
            ClickPath = "the host's mouse mapping (the X pointer never reached the window)";
        }
        Host.FeedMouse(window, leftDown: true);
        Step();
        Host.FeedMouse(window, leftDown: false);
        Step();
    }

    /// <summary>Whether presses, moves and releases can go through the X server (<see cref="PointerTo"/>, <see cref="PointerButton"/>).</summary>
    public bool HasRealPointer => _pointer != null;

    /// <summary>Moves the X pointer over a world point of the scene camera and (unless told not to) waits until the game sees it there.</summary>
    public void PointerTo(Vector3 world, bool wait = true)
    {
        var screen = Camera.WorldToScreenPoint(world);
        var (wx, wy) = Host.Screen.ToWindow(screen.X, screen.Y);
        var origin = Raylib.GetWindowPosition();
        _pointer!.MoveTo((int)(origin.X + wx), (int)(origin.Y + wy));
        if (wait) StepUntil(() => Vector2.Distance(World.Input.PointerPosition, new Vector2(screen.X, screen.Y)) < 3f, maxPasses: 20);
    }

    /// <summary>Presses or releases the X pointer's left button and waits until the game sees it.</summary>
    public void PointerButton(bool down)
    {
        _pointer!.Button(down);
        StepUntil(() => World.Input.GetPointer(0) == down, maxPasses: 20);
    }

    /// <summary>A press on one world point of the scene camera, carried to another in <paramref name="moves"/> ticks and let go there.</summary>
    public void Drag(Vector3 from, Vector3 to, int moves)
    {
        if (HasRealPointer)
        {
            PointerTo(from);
            PointerButton(down: true);
            for (int i = 1; i <= moves; i++)
            {
                PointerTo(Vector3.Lerp(from, to, i / (float)moves), wait: false);
                Step();
            }
            Step(2);
            PointerButton(down: false);
            return;
        }
        Vector2 WindowAt(Vector3 world)
        {
            var screen = Camera.WorldToScreenPoint(world);
            var (x, y) = Host.Screen.ToWindow(screen.X, screen.Y);
            return new Vector2(x, y);
        }
        for (int i = 0; i <= moves + 1; i++)
        {
            Host.FeedMouse(WindowAt(Vector3.Lerp(from, to, Math.Min(i, moves) / (float)moves)), leftDown: i <= moves);
            Step();
        }
    }

    /// <summary>Saves the last frame as folder/name and returns its path; fails the test when it cannot.</summary>
    public string SaveShot(string folder, string name)
    {
        var shot = Path.Combine(folder, name);
        Assert.True(Backend.SaveScreenshot(shot), $"could not save {shot}");
        return shot;
    }

    public override void Dispose()
    {
        _pointer?.Dispose();
        base.Dispose();
    }
}
