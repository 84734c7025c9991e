using PizzaKitchen.Engine.Raylib.Native;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Engine.Raylib;

public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Pizza Kitchen";
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>The first window shrinks (keeping its aspect) to fit the monitor's work area, centred on it.</summary>
    public bool FitToMonitor { get; init; } = true;
    /// <summary>Raylib's own log lines at this level and above go to the console.</summary>
    public TraceLogLevel RaylibLogLevel { get; init; } = TraceLogLevel.Warning;
}

/// <summary>
/// The one Raylib window of the process. Raylib keeps a single window and GL context, bound to the
/// thread that opened it: every call on it, and on the backends that draw into it, must come from
/// that thread. High-DPI stays off, so window pixels are the pixels the mouse reports.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static int _open; // Raylib itself has room for one window per process

    private readonly int _thread;
    private int _windowedWidth, _windowedHeight;
    private bool _closed;

    private RaylibWindow(WindowOptions options)
    {
        _thread = Environment.CurrentManagedThreadId;
        _windowedWidth = GetScreenWidth();
        _windowedHeight = GetScreenHeight();
    }

    /// <summary>True when this process looks able to show a window (an X11 or Wayland display on Linux).</summary>
    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string NoDisplayMessage = "no display (DISPLAY is not set); run under a desktop session or xvfb-run";

    /// <summary>Opens the window, or returns null with the reason (no display, already open, no GL).</summary>
    public static RaylibWindow? Open(WindowOptions options, out string? error)
    {
        error = null;
        if (!DisplayAvailable)
        {
            error = NoDisplayMessage;
            return null;
        }
        if (!CanStart(out error)) return null;
        if (Interlocked.Exchange(ref _open, 1) == 1)
        {
            error = "a Raylib window is already open in this process";
            return null;
        }
        TraceLevel = options.RaylibLogLevel;
        SetTraceLogLevel(options.RaylibLogLevel);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        // GLFW knows the monitors only once it runs, so the window opens at the wanted size and is fitted right after.
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            Interlocked.Exchange(ref _open, 0);
            error = "the window could not be opened (no usable display or OpenGL)";
            return null;
        }
        if (options.FitToMonitor) FitToMonitor(options.Width, options.Height);
        // Without the hooks a press and release within one frame are lost; the host still polls.
        GlfwHooks.Install();
        // Escape is the game's back key; only the close button ends the program.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 240);
        var window = new RaylibWindow(options);
        if (options.Fullscreen) window.SetFullscreen(true);
        return window;
    }

    /// <summary>GLFW started ahead of the window, or the display checked where GLFW cannot be reached.</summary>
    private static bool CanStart(out string? error)
    {
        error = null;
        switch (GlfwHooks.Start())
        {
            case true: return true;
            case false:
                var name = Environment.GetEnvironmentVariable("DISPLAY");
                error = string.IsNullOrEmpty(name) ? "cannot start the window system (this build needs an X display)" : X11Display.Refused(name);
                return false;
            default: return X11Display.CanConnect(out error);
        }
    }

    /// <summary>
    /// The largest size of the wanted aspect that fits <paramref name="areaWidth"/> x <paramref name="areaHeight"/>,
    /// never larger than the wanted size.
    /// </summary>
    public static (int Width, int Height) FitSize(int wantedWidth, int wantedHeight, int areaWidth, int areaHeight)
    {
        if (areaWidth <= 0 || areaHeight <= 0 || (wantedWidth <= areaWidth && wantedHeight <= areaHeight)) return (wantedWidth, wantedHeight);
        double scale = Math.Min((double)areaWidth / wantedWidth, (double)areaHeight / wantedHeight);
        return (Math.Max(1, (int)Math.Floor(wantedWidth * scale)), Math.Max(1, (int)Math.Floor(wantedHeight * scale)));
    }

    private static void FitToMonitor(int wantedWidth, int wantedHeight)
    {
        int monitor = GetCurrentMonitor();
        if (!GlfwHooks.TryGetWorkArea(monitor, out int x, out int y, out int w, out int h))
        {
            (x, y) = ((int)GetMonitorPosition(monitor).X, (int)GetMonitorPosition(monitor).Y);
            (w, h) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        }
        if (w <= 0 || h <= 0) return;
        var (width, height) = FitSize(wantedWidth, wantedHeight, w, h);
        if (width != GetScreenWidth() || height != GetScreenHeight()) SetWindowSize(width, height);
        SetWindowPosition(x + (w - width) / 2, y + (h - height) / 2);
        for (int i = 0; i < 100 && (GetRenderWidth() != width || GetRenderHeight() != height); i++)
        {
            PollInputEvents();
            Thread.Sleep(2);
        }
    }

    /// <summary>The level Raylib logs at while the window is open.</summary>
    public static TraceLogLevel TraceLevel { get; private set; } = TraceLogLevel.Warning;

    public bool IsOpen => !_closed;
    public bool IsFullscreen { get; private set; }
    public int RenderWidth => GetRenderWidth();
    public int RenderHeight => GetRenderHeight();
    public bool ShouldClose => _closed || WindowShouldClose();
    public bool IsMinimized => IsWindowMinimized();
    public bool IsFocused => IsWindowFocused();

    /// <summary>Throws when called off the window's thread: Raylib would fail in ways far harder to read.</summary>
    public void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != _thread)
            throw new InvalidOperationException("Raylib calls must run on the thread that opened the window.");
    }

    /// <summary>Fullscreen is a borderless window over the whole monitor, so the display mode never changes.</summary>
    public void SetFullscreen(bool fullscreen)
    {
        CheckThread();
        if (fullscreen == IsFullscreen) return;
        if (fullscreen)
        {
            _windowedWidth = GetScreenWidth();
            _windowedHeight = GetScreenHeight();
        }
        int before = GetRenderWidth(), beforeHeight = GetRenderHeight();
        ToggleBorderlessWindowed();
        IsFullscreen = fullscreen;
        if (!fullscreen) SetWindowSize(_windowedWidth, _windowedHeight);
        // The new size arrives with the window events; wait briefly so callers see it at once.
        for (int i = 0; i < 50 && GetRenderWidth() == before && GetRenderHeight() == beforeHeight; i++)
        {
            PollInputEvents();
            Thread.Sleep(2);
        }
    }

    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen);

    public void Dispose()
    {
        if (_closed) return;
        CheckThread();
        _closed = true;
        GlfwHooks.Uninstall();
        CloseWindow();
        Interlocked.Exchange(ref _open, 0);
    }
}
