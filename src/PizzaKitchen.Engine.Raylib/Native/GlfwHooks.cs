using System.Numerics;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Engine.Raylib.Native;

/// <summary>One button or key change as GLFW reported it, with the pointer where it was at that moment.</summary>
public readonly record struct RawInput(bool IsMouse, int Code, int Action, Vector2 Position)
{
    public const int Release = 0, Press = 1, Repeat = 2;
}

/// <summary>
/// Raylib polls the mouse and keys once per frame, so a press and release that both arrive between
/// two frames cancel out. GLFW delivers each of them to a callback; this chains our own callback in
/// front of Raylib's (which still runs first) and keeps every change in arrival order until the host
/// takes them. GLFW lives inside Raylib's library without exports, so its functions are found through
/// the library's symbol table; when that is stripped the host falls back to polling.
/// </summary>
public static unsafe class GlfwHooks
{
    private const string RaylibFile = "libraylib.so";
    private static readonly string[] Wanted =
    [
        "InitWindow", "glfwInit", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwGetMonitors", "glfwGetMonitorWorkarea",
        "glfwGetX11Display",
    ];

    private static delegate* unmanaged<nint, int, int, int, void> _raylibMouse;
    private static delegate* unmanaged<nint, int, int, int, int, void> _raylibKey;
    private static delegate* unmanaged<int> _init;
    private static delegate* unmanaged<int*, nint*> _getMonitors;
    private static delegate* unmanaged<nint, int*, int*, int*, int*, void> _getWorkarea;
    private static delegate* unmanaged<nint> _getX11Display;
    private static RawInput[] _queue = new RawInput[64];
    private static int _count;
    private static bool _resolved;
    private static nint _setMouse, _setKey; // found once: the symbol table is read a single time
    private static readonly object Gate = new();

    /// <summary>GLFW's connection to the X server (an Xlib Display*), or 0 when GLFW is not reached or not on X11.</summary>
    public static nint X11Display
    {
        get
        {
            lock (Gate)
            {
                if (!_resolved) ResolveOnce();
                return _getX11Display == null ? 0 : _getX11Display();
            }
        }
    }

    /// <summary>True once the callbacks are in place for the open window.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Why the hooks are not in place (null when they are).</summary>
    public static string? Problem { get; private set; }

    /// <summary>Puts the callbacks on the open window; false (with <see cref="Problem"/>) when GLFW cannot be reached.</summary>
    public static bool Install()
    {
        Clear();
        if (!Resolve(out var setMouse, out var setKey)) return false;
        nint window = (nint)GetWindowHandle();
        if (window == 0)
        {
            Problem = "no window";
            return false;
        }
        var mouse = ((delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, nint>)setMouse)(window, &OnMouseButton);
        var key = ((delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, nint>)setKey)(window, &OnKey);
        _raylibMouse = (delegate* unmanaged<nint, int, int, int, void>)mouse;
        _raylibKey = (delegate* unmanaged<nint, int, int, int, int, void>)key;
        Installed = true;
        Problem = null;
        return true;
    }

    /// <summary>The window closed: its callbacks went with it.</summary>
    public static void Uninstall()
    {
        Installed = false;
        _raylibMouse = null;
        _raylibKey = null;
        Clear();
    }

    /// <summary>The changes since the last <see cref="Clear"/>, oldest first.</summary>
    public static ReadOnlySpan<RawInput> Pending => _queue.AsSpan(0, _count);

    public static void Clear() => _count = 0;

    /// <summary>The usable area (without panels) of monitor <paramref name="index"/>, in screen pixels.</summary>
    public static bool TryGetWorkArea(int index, out int x, out int y, out int width, out int height)
    {
        x = y = width = height = 0;
        if (!Resolve(out _, out _) || _getMonitors == null || _getWorkarea == null) return false;
        int count;
        var monitors = _getMonitors(&count);
        if (monitors == null || index < 0 || index >= count) return false;
        int ax, ay, aw, ah;
        _getWorkarea(monitors[index], &ax, &ay, &aw, &ah);
        (x, y, width, height) = (ax, ay, aw, ah);
        return width > 0 && height > 0;
    }

    /// <summary>
    /// Starts GLFW ahead of Raylib's window, which then finds it started; when GLFW cannot start
    /// (the display refused it) Raylib's own start would fail half-way and the process die inside
    /// the window's opening, so the window asks this first. Any thread, any number of times: the
    /// program starts it beside its own start-up, and the window's call then only waits for that
    /// answer (on X11 GLFW's start is not tied to a thread). Null when GLFW cannot be reached (no
    /// symbol table): the caller checks the display its own way.
    /// </summary>
    public static bool? Start()
    {
        lock (Gate)
        {
            if (!_resolved) ResolveOnce();
            if (_init == null) return null;
            return _init() != 0;
        }
    }

    private static bool Resolve(out nint setMouse, out nint setKey)
    {
        lock (Gate)
        {
            if (!_resolved) ResolveOnce();
            (setMouse, setKey) = (_setMouse, _setKey);
            return setMouse != 0;
        }
    }

    private static void ResolveOnce()
    {
        string? path = LoadedRaylib();
        if (path == null)
        {
            Fail("Raylib's library is not loaded from a file");
            return;
        }
        var symbols = ElfSymbols.Read(path, Wanted);
        if (symbols == null || !symbols.TryGet("InitWindow", out ulong initAt)
            || !symbols.TryGet("glfwSetMouseButtonCallback", out ulong mouseAt) || !symbols.TryGet("glfwSetKeyCallback", out ulong keyAt))
        {
            Fail("Raylib's library has no symbol table for GLFW");
            return;
        }
        if (!NativeLibrary.TryLoad(path, out var handle) || !NativeLibrary.TryGetExport(handle, "InitWindow", out var initExport))
        {
            Fail("Raylib's library cannot be opened");
            return;
        }
        // Symbols are offsets from the load address; the export of one known function gives that address.
        nint loadAddress = initExport - (nint)initAt;
        if (symbols.TryGet("glfwInit", out ulong initGlfwAt)) _init = (delegate* unmanaged<int>)(loadAddress + (nint)initGlfwAt);
        if (symbols.TryGet("glfwGetMonitors", out ulong monitorsAt) && symbols.TryGet("glfwGetMonitorWorkarea", out ulong workAt))
        {
            _getMonitors = (delegate* unmanaged<int*, nint*>)(loadAddress + (nint)monitorsAt);
            _getWorkarea = (delegate* unmanaged<nint, int*, int*, int*, int*, void>)(loadAddress + (nint)workAt);
        }
        if (symbols.TryGet("glfwGetX11Display", out ulong displayAt)) _getX11Display = (delegate* unmanaged<nint>)(loadAddress + (nint)displayAt);
        _setMouse = loadAddress + (nint)mouseAt;
        _setKey = loadAddress + (nint)keyAt;
        _resolved = true;
    }

    private static void Fail(string problem)
    {
        _resolved = true;
        Problem = problem;
    }

    private static string? LoadedRaylib()
    {
        if (!OperatingSystem.IsLinux()) return null;
        // Found as Raylib-cs's own calls find it, so this is the very library they will use.
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out _)) return null;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash >= 0 && line.EndsWith("/" + RaylibFile, StringComparison.Ordinal)) return line[slash..];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (_raylibMouse != null) _raylibMouse(window, button, action, mods);
        Add(new RawInput(true, button, action, GetMousePosition()));
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (_raylibKey != null) _raylibKey(window, key, scancode, action, mods);
        Add(new RawInput(false, key, action, default));
    }

    private static void Add(in RawInput input)
    {
        // A host that stopped draining (paused) must not grow this without bound.
        if (_count == _queue.Length)
        {
            if (_queue.Length >= 4096) return;
            Array.Resize(ref _queue, _queue.Length * 2);
        }
        _queue[_count++] = input;
    }
}
