using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Hosting;

public sealed class HeadlessHostOptions
{
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>Seed of <see cref="World.Random"/>; fixed by default so runs repeat. Null seeds from the clock.</summary>
    public int? RandomSeed { get; init; } = 1;
    public string? ResourceRoot { get; init; }
    /// <summary>Builds the draw list every tick (<c>world.Tick(draw: true)</c>), as the desktop does on drawn frames.</summary>
    public bool DrawEveryTick { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
    public EngineLog? Log { get; init; }
    /// <summary>The wall clock (<see cref="World.WallClock"/>); tests pass one they move by hand.</summary>
    public TimeProvider? WallClock { get; init; }
    /// <summary>What <see cref="World.Web"/> sends through; tests pass a stub or a failing one.</summary>
    public HttpMessageHandler? WebHandler { get; init; }
    /// <summary>The link opener; a <see cref="RecordingUrlOpener"/> (nothing is started) unless given.</summary>
    public IUrlOpener? UrlOpener { get; init; }
    /// <summary>The notifier; a <see cref="RecordingNotifier"/> unless given.</summary>
    public ILocalNotifier? Notifier { get; init; }
    /// <summary>An on-screen keyboard (tests script one); none by default, as on the desktop.</summary>
    public IOnScreenKeyboard? Keyboard { get; init; }
}

/// <summary>Raised by the headless host's checks (errors in the log, a wait that timed out).</summary>
public sealed class HostCheckException(string message) : Exception(message);

/// <summary>
/// Runs a <see cref="World"/> with no window, drawing or sound device: exactly the ticks a test asks
/// for, with input scripted through the same queue the desktop feeds. Each host gets a fresh
/// temporary <see cref="GameHost.DataFolder"/>, deleted on dispose. Dispose also fails when any
/// error or exception was logged, unless the test called <see cref="ExpectErrors"/>.
/// Taps and drags take one tick per step: down, (moves,) up, each followed by a tick.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const int DefaultDragTicks = 10;
    public const int DefaultSwipeTicks = 3;

    private readonly bool _drawEveryTick;
    private bool _errorsExpected;
    private bool _disposed;

    public HeadlessHost(HeadlessHostOptions? options = null) : this(options ?? new HeadlessHostOptions(), CreateDataFolder())
    {
    }

    private HeadlessHost(HeadlessHostOptions options, string dataFolder) : base(CreateWorld(options), dataFolder)
    {
        _drawEveryTick = options.DrawEveryTick;
    }

    public InputSystem Input => World.Input;
    public PhysicsWorld Physics => World.Physics;
    public Camera? MainCamera => World.Rendering.MainCamera;
    public int Frame => World.Time.FrameCount;
    /// <summary>The links the game opened, when the host records them (the default).</summary>
    public RecordingUrlOpener? OpenedLinks => World.UrlOpener as RecordingUrlOpener;
    /// <summary>The notifications the game showed, when the host records them (the default).</summary>
    public RecordingNotifier? ShownNotifications => World.Notifier as RecordingNotifier;

    // --- Time ----------------------------------------------------------------------------

    public void Step(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++) World.Tick(draw: _drawEveryTick);
    }

    /// <summary>Runs the ticks that make up <paramref name="seconds"/> (rounded up).</summary>
    public void StepSeconds(float seconds) => Step(GameTime.SecondsToTicks(seconds));

    /// <summary>
    /// Steps until the condition holds (checked before each tick) and returns the ticks it took;
    /// throws <see cref="HostCheckException"/> when it still fails after <paramref name="seconds"/>.
    /// </summary>
    public int RunUntil(Func<bool> condition, float seconds = 10f, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        int limit = GameTime.SecondsToTicks(seconds);
        for (int ticks = 0; ; ticks++)
        {
            if (condition()) return ticks;
            if (ticks >= limit)
                throw new HostCheckException($"Timed out after {seconds} s ({limit} ticks) waiting for: {what}{ErrorSummary("\n")}");
            Step();
        }
    }

    // --- Pointer -------------------------------------------------------------------------

    public void PointerDown(Vector2 screen, int fingerId = 0) => Input.Feed(PointerEvent.Down(screen, fingerId));
    public void PointerMove(Vector2 screen, int fingerId = 0) => Input.Feed(PointerEvent.Move(screen, fingerId));
    public void PointerUp(Vector2 screen, int fingerId = 0) => Input.Feed(PointerEvent.Up(screen, fingerId));
    public void PointerCancel(Vector2 screen, int fingerId = 0) => Input.Feed(PointerEvent.Cancel(screen, fingerId));

    /// <summary>Presses and releases at a screen point (pixels, y down): two ticks.</summary>
    public void Tap(Vector2 screen, int fingerId = 0)
    {
        PointerDown(screen, fingerId);
        Step();
        PointerUp(screen, fingerId);
        Step();
    }

    /// <summary>Taps where the main camera shows a world point.</summary>
    public void TapWorld(Vector3 world, int fingerId = 0) => Tap(ScreenPointOf(world), fingerId);

    /// <summary>Taps an object: the centre of its collider, else its position, through a camera that sees it.</summary>
    public void Tap(GameObject target, int fingerId = 0) => Tap(ScreenPointOf(target), fingerId);

    /// <summary>Down at <paramref name="from"/>, <paramref name="ticks"/> even moves to <paramref name="to"/>, up there.</summary>
    public void Drag(Vector2 from, Vector2 to, int ticks = DefaultDragTicks, int fingerId = 0)
    {
        ticks = Math.Max(1, ticks);
        PointerDown(from, fingerId);
        Step();
        for (int i = 1; i <= ticks; i++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)i / ticks), fingerId);
            Step();
        }
        PointerUp(to, fingerId);
        Step();
    }

    /// <summary>
    /// Down at the first point, then through every further point in <paramref name="ticksPerSegment"/>
    /// even moves per segment, up at the last: a stroke along a path (screen pixels).
    /// With <paramref name="release"/> false the finger stays down at the end.
    /// </summary>
    public void DragPath(IReadOnlyList<Vector2> path, int ticksPerSegment = DefaultDragTicks, int fingerId = 0, bool release = true)
    {
        if (path.Count == 0) return;
        ticksPerSegment = Math.Max(1, ticksPerSegment);
        PointerDown(path[0], fingerId);
        Step();
        for (int p = 1; p < path.Count; p++)
        {
            for (int i = 1; i <= ticksPerSegment; i++)
            {
                PointerMove(Vector2.Lerp(path[p - 1], path[p], (float)i / ticksPerSegment), fingerId);
                Step();
            }
        }
        if (!release) return;
        PointerUp(path[^1], fingerId);
        Step();
    }

    /// <summary><see cref="DragPath"/> through world points, seen by the main camera.</summary>
    public void DragPathWorld(IReadOnlyList<Vector3> path, int ticksPerSegment = DefaultDragTicks, int fingerId = 0, bool release = true)
    {
        var screen = new Vector2[path.Count];
        for (int i = 0; i < screen.Length; i++) screen[i] = ScreenPointOf(path[i]);
        DragPath(screen, ticksPerSegment, fingerId, release);
    }

    /// <summary>Presses at a screen point, keeps the finger still for <paramref name="seconds"/>, then lifts it.</summary>
    public void Hold(Vector2 screen, float seconds, int fingerId = 0)
    {
        PointerDown(screen, fingerId);
        Step();
        StepSeconds(seconds);
        PointerUp(screen, fingerId);
        Step();
    }

    /// <summary>A quick stroke: down, <paramref name="ticks"/> moves (a few, so the finger travels far per tick), up.</summary>
    public void Swipe(Vector2 from, Vector2 to, int ticks = DefaultSwipeTicks, int fingerId = 0) => Drag(from, to, ticks, fingerId);

    /// <summary>Drags from one object onto another (collider centres, else positions).</summary>
    public void Drag(GameObject item, GameObject target, int ticks = DefaultDragTicks, int fingerId = 0) =>
        Drag(ScreenPointOf(item), ScreenPointOf(target), ticks, fingerId);

    /// <summary>The screen point where the main camera shows a world point.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        var camera = MainCamera ?? throw new InvalidOperationException("There is no camera to map world points to the screen.");
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The screen point of an object's collider centre (else its position), seen through the
    /// top-drawn screen camera whose culling mask has the object's layer, else the main camera.
    /// </summary>
    public Vector2 ScreenPointOf(GameObject target)
    {
        var collider = target.GetComponent<Collider>();
        var world = collider is { Enabled: true } ? collider.WorldCenter : target.Transform.Position;
        var cameras = World.Rendering.Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (camera.TargetTexture != null || !camera.SeesLayer(target.Layer)) continue;
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        return ScreenPointOf(world);
    }

    // --- Keys and text -------------------------------------------------------------------

    /// <summary>Turns the mouse wheel by notches (positive scrolls up); it reads in the next tick.</summary>
    public void Wheel(float notches) => Input.FeedWheel(notches);

    public void KeyDown(Key key) => Input.Feed(KeyEvent.Down(key));
    public void KeyUp(Key key) => Input.Feed(KeyEvent.Up(key));

    /// <summary>Presses and releases a key: two ticks.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>The system back key (Escape on desktop).</summary>
    public void PressBack() => PressKey(Key.Escape);

    /// <summary>Types text into the focused field; it shows in one tick's <see cref="InputSystem.InputString"/>.</summary>
    public void TypeText(string text)
    {
        Input.FeedText(text);
        Step();
    }

    // --- Errors --------------------------------------------------------------------------

    public IReadOnlyList<LogEntry> Errors => World.Log.Errors;

    /// <summary>Fails when any error or exception was logged so far.</summary>
    public void AssertNoErrors()
    {
        if (World.Log.Errors.Count > 0) throw new HostCheckException(ErrorSummary(""));
    }

    /// <summary>This test logs errors on purpose: dispose will not fail on them.</summary>
    public void ExpectErrors() => _errorsExpected = true;

    public override void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        base.Dispose();
        DeleteDataFolder();
        if (!_errorsExpected) AssertNoErrors();
    }

    private string ErrorSummary(string lead)
    {
        var errors = World.Log.Errors;
        if (errors.Count == 0) return "";
        var text = new StringBuilder(lead).Append(errors.Count).Append(" error(s) logged:");
        foreach (var e in errors) text.Append('\n').Append(EngineLog.Format(e));
        return text.ToString();
    }

    private void DeleteDataFolder()
    {
        try
        {
            if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException) { /* a file still held open; the temp dir is cleaned by the system */ }
        catch (UnauthorizedAccessException) { }
    }

    private static string CreateDataFolder() => Directory.CreateTempSubdirectory("pizza-kitchen-test-").FullName;

    private static World CreateWorld(HeadlessHostOptions options)
    {
        var screen = new ScreenInfo();
        screen.Set(options.ScreenWidth, options.ScreenHeight);
        var log = options.Log ?? new EngineLog();
        return new World(new WorldOptions
        {
            Log = log,
            UrlOpener = options.UrlOpener ?? new RecordingUrlOpener(log),
            Notifier = options.Notifier ?? new RecordingNotifier(),
            Screen = screen,
            AudioBackend = options.AudioBackend,
            ResourceRoot = options.ResourceRoot,
            RandomSeed = options.RandomSeed,
            WallClock = options.WallClock,
            WebHandler = options.WebHandler,
            Keyboard = options.Keyboard,
        });
    }
}
