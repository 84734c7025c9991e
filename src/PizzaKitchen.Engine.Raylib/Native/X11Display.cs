using System.Runtime.InteropServices;

namespace PizzaKitchen.Engine.Raylib.Native;

/// <summary>
/// Whether the X server named by DISPLAY answers, for a window that cannot start GLFW itself first
/// (no symbol table): GLFW failing to reach it leaves Raylib's window half made and the process dies
/// inside the next call, so the window asks first.
/// </summary>
public static class X11Display
{
    private const string X11 = "libX11.so.6";

    /// <summary>The reason given when the display named <paramref name="name"/> does not answer.</summary>
    public static string Refused(string name) => $"cannot connect to the display {name}";

    /// <summary>False with the reason when DISPLAY names a server that does not answer; true when it answers or X11 is not in use.</summary>
    public static bool CanConnect(out string? reason)
    {
        reason = null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        // A Wayland session without X, or another platform: GLFW goes its own way there.
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name)) return true;
        nint display;
        try { display = XOpenDisplay(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return true; }
        if (display == 0)
        {
            reason = Refused(name);
            return false;
        }
        XCloseDisplay(display);
        return true;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
