using System.Runtime.InteropServices;

namespace PizzaKitchen.Engine.Raylib.Native;

/// <summary>
/// Xlib ends the process at once when the X connection breaks (the server went away, the window was
/// killed) and on any protocol error (our window destroyed from outside), so the quit save would
/// never run. These handlers report such a fault first: a broken connection runs
/// <c>connectionLost</c> and the process then exits with 1 as Xlib wants; a protocol error only
/// reports, so the loop can close the normal way.
/// </summary>
public static unsafe class X11Faults
{
    private const string X11 = "libX11.so.6";
    private static Action? _connectionLost;
    private static Action<string>? _protocolError;
    private static int _installed;

    /// <summary>Installs both handlers once per process; false when libX11 is not there (another platform).</summary>
    public static bool Install(Action connectionLost, Action<string> protocolError)
    {
        _connectionLost = connectionLost;
        _protocolError = protocolError;
        if (!OperatingSystem.IsLinux()) return false;
        if (Interlocked.Exchange(ref _installed, 1) == 1) return true;
        try
        {
            XSetIOErrorHandler(&OnConnectionLost);
            XSetErrorHandler(&OnProtocolError);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        try { _connectionLost?.Invoke(); }
        catch (Exception) { } // nothing may cross back into Xlib; it exits next anyway
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnProtocolError(nint display, XErrorEvent* error)
    {
        try { _protocolError?.Invoke($"X error {error->ErrorCode} (request {error->RequestCode}.{error->MinorCode})"); }
        catch (Exception) { }
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport(X11)] private static extern nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
    [DllImport(X11)] private static extern nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);
}
