using System.Diagnostics;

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

    public void Dispose()
    {
        Kill();
        _server.Dispose();
    }
}
