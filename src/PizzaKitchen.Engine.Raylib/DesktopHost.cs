using System.Diagnostics;
using System.Numerics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Raylib.Native;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Engine.Raylib;

public sealed record DesktopHostOptions
{
    /// <summary>Minimising the window or losing focus pauses the game. Scripted runs turn it off so they always finish.</summary>
    public bool PauseWhenInactive { get; init; } = true;
    /// <summary>F11 switches between a window and fullscreen.</summary>
    public bool FullscreenKey { get; init; } = true;
}

/// <summary>
/// Runs a <see cref="World"/> in the Raylib window. Each loop pass reads the window (size, focus,
/// close button), feeds the mouse, keys and typed text into the input queue, runs the fixed ticks
/// real time asks for (drawing in the last) and presents that new frame; a pass that ran no tick
/// only takes the window's events and sleeps until the next tick is due. Everything runs on the
/// window's thread.
/// </summary>
public sealed class DesktopHost : GameHost
{
    private readonly DesktopHostOptions _options;
    private readonly MouseMapper _mouse = new();
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _lastTime;
    private readonly WindowActivity _activity = new();
    private bool _pausedByWindow;
    private bool _disposed;
    private volatile bool _closeAsked;
    private TimeSpan _lastPresent;
    private static readonly TimeSpan PausedRedraw = TimeSpan.FromMilliseconds(250);

    public DesktopHost(World world, RaylibWindow window, RaylibRenderBackend backend, string dataFolder, DesktopHostOptions? options = null)
        : base(world, dataFolder)
    {
        window.CheckThread();
        Window = window;
        Backend = backend;
        _options = options ?? new DesktopHostOptions();
        world.Rendering.Backend = backend;
        world.Scenes.CollectAfterChange = true;
        GlfwHooks.Clear(); // what arrived before this host is not this world's input
        SyncWindowSize(force: true);
    }

    public RaylibWindow Window { get; }
    public RaylibRenderBackend Backend { get; }
    public VirtualScreen Screen => Backend.Screen;
    /// <summary>Ticks run by this host since it started.</summary>
    public long TicksRun { get; private set; }
    /// <summary>The window's close button was pressed or the game asked to quit.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>
    /// Runs until the window closes, the game quits or <paramref name="maxTicks"/> ticks ran (0 = no limit),
    /// then sends the quit callbacks. Returns the ticks run.
    /// </summary>
    public long Run(long maxTicks = 0)
    {
        // One tick is due at once, so the first frame is drawn and shown without waiting a tick for it.
        _lastTime = _watch.Elapsed - TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.TicksPerSecond);
        while (!CloseRequested && (maxTicks <= 0 || TicksRun < maxTicks))
            RunIteration(maxTicks: maxTicks <= 0 ? int.MaxValue : (int)Math.Min(int.MaxValue, maxTicks - TicksRun));
        Shutdown();
        return TicksRun;
    }

    /// <summary>
    /// One loop pass. <paramref name="elapsed"/> replaces the measured real time (tests pass one tick's
    /// worth for exactly one tick); at most <paramref name="maxTicks"/> ticks run, so a scripted run
    /// stops on its count. Returns the ticks that ran.
    /// </summary>
    public int RunIteration(TimeSpan? elapsed = null, int maxTicks = int.MaxValue)
    {
        Window.CheckThread();
        if (IsShutDown) return 0;
        var now = _watch.Elapsed;
        var real = elapsed ?? now - _lastTime;
        _lastTime = now;

        if (_closeAsked || Window.ShouldClose || World.QuitRequested)
        {
            CloseRequested = true;
            return 0;
        }
        SyncWindowSize(force: false);
        if (UpdateActivity()) real = TimeSpan.Zero; // time spent away does not count
        if (!World.IsPaused) PumpInput();
        else GlfwHooks.Clear(); // presses made while paused are not kept for later

        // Never past the tick limit: the clock only ever gives as many ticks as the time fed in.
        double limitSeconds = (double)maxTicks / Clock.TicksPerSecond;
        if (real.TotalSeconds > limitSeconds) real = TimeSpan.FromTicks((long)(limitSeconds * TimeSpan.TicksPerSecond));
        int ran = RunFrame(real);
        TicksRun += ran;

        if (ran > 0)
        {
            Backend.Present();
            if (Presents > 0) World.Time.ReportPresentInterval((now - _lastPresent).TotalSeconds);
            _lastPresent = now;
            Presents++;
            FirstPresentUtc ??= DateTime.UtcNow;
        }
        else if (World.IsPaused && now - _lastPresent > PausedRedraw)
        {
            // Nothing new to show, but a window shown again (uncovered, restored) needs its picture back.
            Backend.Render(World.Rendering.DrawList);
            Backend.Present();
            _lastPresent = now;
            Presents++;
        }
        else PollInputEvents(); // a pass without a frame still takes the window's events
        if (World.QuitRequested) CloseRequested = true;
        if (ran == 0 && elapsed == null) SleepToNextTick();
        return ran;
    }

    /// <summary>When the first frame was shown (start-up is measured to it).</summary>
    public DateTime? FirstPresentUtc { get; private set; }

    /// <summary>Frames shown since the host started (a frame is shown once, when it was drawn).</summary>
    public long Presents { get; private set; }

    /// <summary>
    /// Asks the loop to close as the window's close button does (the quit callbacks run, then
    /// <see cref="Run"/> returns). Safe from any thread: a signal handler calls it.
    /// </summary>
    public void RequestClose() => _closeAsked = true;

    /// <summary>Waits out the time until the next tick is due, so an idle pass does not spin; vsync paces where the driver blocks.</summary>
    private void SleepToNextTick()
    {
        double seconds = World.IsPaused ? PausedRedraw.TotalSeconds / 4 : (1.0 - Clock.Alpha) / Clock.TicksPerSecond;
        double ms = seconds * 1000.0;
        if (ms >= 1.5) Thread.Sleep((int)(ms - 0.5)); // Sleep overshoots by a fraction of a millisecond
        else Thread.Yield();
    }

    /// <summary>
    /// The host's mouse mapping: window pixels and the left button, through the virtual screen's
    /// inverse transform, into a pointer event for finger 0. The loop calls it with Raylib's mouse;
    /// tests may call it directly to inject a click along the same path.
    /// </summary>
    public PointerEvent? FeedMouse(Vector2 windowPosition, bool leftDown)
    {
        var e = _mouse.Map(Screen, windowPosition, leftDown);
        if (e is { } pointer) World.Input.Feed(pointer);
        return e;
    }

    public void ToggleFullscreen()
    {
        Window.ToggleFullscreen();
        World.Screen.IsFullscreen = Window.IsFullscreen;
        SyncWindowSize(force: true);
    }

    private void PumpInput()
    {
        var input = World.Input;
        if (GlfwHooks.Installed) PumpRecorded(input);
        else PumpPolled(input);
        FeedMouse(GetMousePosition(), IsMouseButtonDown(MouseButton.Left)); // the hover position, and the state if a change slipped by
        input.FeedWheel(GetMouseWheelMove());
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c >= 32 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) input.FeedText(char.ConvertFromUtf32(c));
    }

    /// <summary>Every press and release since the last pass, in the order they came: a quick click is a down and an up in one tick.</summary>
    private void PumpRecorded(InputSystem input)
    {
        foreach (ref readonly var e in GlfwHooks.Pending)
        {
            if (e.IsMouse)
            {
                if (e.Code == (int)MouseButton.Left && e.Action != RawInput.Repeat) FeedMouse(e.Position, e.Action == RawInput.Press);
                continue;
            }
            var key = DesktopKeys.Find(e.Code);
            if (e.Action == RawInput.Press && key != Key.None) input.Feed(KeyEvent.Down(key));
            else if (e.Action == RawInput.Release && key != Key.None) input.Feed(KeyEvent.Up(key));
            if (e.Action != RawInput.Release && TypedControl(e.Code) is { } typed) input.FeedText(typed);
            if (e.Code == (int)KeyboardKey.F11 && e.Action == RawInput.Press && _options.FullscreenKey) ToggleFullscreen();
        }
        GlfwHooks.Clear();
    }

    private void PumpPolled(InputSystem input)
    {
        if (_options.FullscreenKey && IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        var keys = DesktopKeys.Map;
        for (int i = 0; i < keys.Count; i++) // by index: an interface foreach would allocate every pass
        {
            var (raylib, key) = keys[i];
            if (IsKeyPressed(raylib)) input.Feed(KeyEvent.Down(key));
            if (IsKeyReleased(raylib)) input.Feed(KeyEvent.Up(key));
        }
        foreach (var key in TypedKeys)
            if ((IsKeyPressed(key) || IsKeyPressedRepeat(key)) && TypedControl((int)key) is { } typed) input.FeedText(typed);
    }

    private static readonly KeyboardKey[] TypedKeys = [KeyboardKey.Backspace, KeyboardKey.Enter, KeyboardKey.KpEnter];

    /// <summary>The keys that type a control character into text fields: Backspace is '\b', either Enter is '\r'.</summary>
    private static string? TypedControl(int code) => code switch
    {
        (int)KeyboardKey.Backspace => "\b",
        (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter => "\r",
        _ => null,
    };

    /// <summary>Pauses on minimise or focus loss and resumes on the reverse; true when the game just resumed.</summary>
    private bool UpdateActivity()
    {
        var change = _activity.Update(Window.IsMinimized, Window.IsFocused);
        if (!_options.PauseWhenInactive) return false;
        if (change == ActivityChange.WentAway && !World.IsPaused)
        {
            _pausedByWindow = true;
            World.Input.ReleaseAll();
            _mouse.Reset();
            Pause();
        }
        else if (change == ActivityChange.CameBack && _pausedByWindow)
        {
            _pausedByWindow = false;
            Resume();
            return true;
        }
        return false;
    }

    private void SyncWindowSize(bool force)
    {
        int w = Window.RenderWidth, h = Window.RenderHeight;
        if (w <= 0 || h <= 0) return; // minimised: keep the last size
        if (!force && w == Backend.WindowWidth && h == Backend.WindowHeight) return;
        Backend.SetWindowSize(w, h);
        Resize(Backend.Screen.Width, Backend.Screen.Height);
    }

    public override void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        base.Dispose();
    }
}
