using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PizzaKitchen.Desktop.Tests.Program;

/// <summary>
/// An X server (Xvfb) of a test's own, for screens of another size or for pulling the display away
/// from under a program. Null (with the reason) when Xvfb is not installed.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    private PrivateDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, ":N".</summary>
    public string Name { get; }

    public static PrivateDisplay? TryStart(int width, int height, out string reason)
    {
        reason = "";
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(Path.PathSeparator).Select(d => Path.Combine(d, "Xvfb")).FirstOrDefault(File.Exists);
        if (xvfb == null)
        {
            reason = "Xvfb is not installed";
            return null;
        }
        // -displayfd: the server picks a free display number and writes it to standard output.
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number))
        {
            server.Kill();
            server.Dispose();
            reason = "Xvfb did not start";
            return null;
        }
        return new PrivateDisplay(server, ":" + number);
    }

    /// <summary>Ends the server at once, as a crashed or closed display session would.</summary>
    public void Kill()
    {
        if (_server.HasExited) return;
        _server.Kill();
        _server.WaitForExit(10_000);
    }

    /// <summary>Destroys every top-level window, as another client (a window manager, xkill-like tools) may; returns how many.</summary>
    public int DestroyWindows()
    {
        var display = XOpenDisplay(Name);
        if (display == IntPtr.Zero) return 0;
        try
        {
            var root = XDefaultRootWindow(display);
            if (XQueryTree(display, root, out _, out _, out var children, out uint count) == 0) return 0;
            for (int i = 0; i < count; i++) XDestroyWindow(display, Marshal.ReadIntPtr(children, i * IntPtr.Size));
            if (children != IntPtr.Zero) XFree(children);
            XSync(display, 0);
            return (int)count;
        }
        finally { XCloseDisplay(display); }
    }

    public void Dispose()
    {
        Kill();
        _server.Dispose();
    }

    private const string X11 = "libX11.so.6";
    [DllImport(X11)] private static extern IntPtr XOpenDisplay(string name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);
    [DllImport(X11)] private static extern int XDestroyWindow(IntPtr display, IntPtr window);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11)] private static extern int XSync(IntPtr display, int discard);
}
