using System.Runtime.InteropServices;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>
/// Moves and clicks the X server's real pointer, and presses its keys, through the XTEST extension
/// (Xvfb has it), so a click travels the whole way a player's does: X server, GLFW, Raylib, the host's mouse mapping.
/// Null when the libraries or the extension are missing.
/// </summary>
public sealed class XTestPointer : IDisposable
{
    private const string X11 = "libX11.so.6", Xtst = "libXtst.so.6";
    private IntPtr _display;
    private readonly bool _ownWindow;

    private XTestPointer(IntPtr display, bool ownWindow) => (_display, _ownWindow) = (display, ownWindow);

    public static XTestPointer? TryOpen(out string? reason) => TryOpen(null, out reason);

    /// <summary>The same on a named display (":N"), such as a test's private X server; null names the default one.</summary>
    public static XTestPointer? TryOpen(string? displayName, out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux())
        {
            reason = "not an X11 system";
            return null;
        }
        try
        {
            var display = displayName == null ? XOpenDisplay(IntPtr.Zero) : XOpenDisplayNamed(displayName);
            if (display == IntPtr.Zero)
            {
                reason = "cannot connect to the X server";
                return null;
            }
            if (XTestQueryExtension(display, out _, out _, out _, out _) == 0)
            {
                XCloseDisplay(display);
                reason = "the X server has no XTEST extension";
                return null;
            }
            return new XTestPointer(display, ownWindow: displayName == null);
        }
        catch (DllNotFoundException e)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>Moves the pointer to a point of the root window (screen pixels).</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        Deliver();
    }

    public void Button(bool down, uint button = 1)
    {
        XTestFakeButtonEvent(_display, button, down ? 1 : 0, 0);
        Deliver();
    }

    /// <summary>
    /// The server has made the events once our connection is synced; on the default display, where
    /// this process's own window is, a sync of the window's connection then has them in its queue,
    /// so the next loop pass reads them however slow the machine. Call it on the window's thread.
    /// </summary>
    private void Deliver()
    {
        XSync(_display, 0);
        if (_ownWindow) WindowTestKit.DeliverXEvents();
    }

    /// <summary>Presses or releases the key of an X keysym (0xFF1B Escape, 'a' for A); false when the keyboard has no such key.</summary>
    public bool Key(ulong keysym, bool down)
    {
        uint code = XKeysymToKeycode(_display, keysym);
        if (code == 0) return false;
        XTestFakeKeyEvent(_display, code, down ? 1 : 0, 0);
        Deliver();
        return true;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11, EntryPoint = "XOpenDisplay")] private static extern IntPtr XOpenDisplayNamed([MarshalAs(UnmanagedType.LPStr)] string name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] internal static extern int XSync(IntPtr display, int discard);
    [DllImport(Xtst)] private static extern int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);
    [DllImport(Xtst)] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport(X11)] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport(Xtst)] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
    [DllImport(Xtst)] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
