using System.Diagnostics;
using System.Text;
using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// Shows notifications through <c>notify-send</c> found on PATH. The texts go to it as items of an
/// argument list, never through a shell: first <c>--app-name</c> and the name, then <c>--</c>, so no
/// title or body can be read as an option, then the title and the body, each without control
/// characters. Without the program on PATH the notification becomes a log line. Safe from any
/// thread (the reminder timers call it from theirs).
/// </summary>
public sealed class NotifySendNotifier : ILocalNotifier
{
    public const string ProgramName = "notify-send";

    private readonly EngineLog _log;
    private readonly Func<ProcessStartInfo, bool> _launch;
    private readonly Func<string?> _findProgram;

    /// <param name="launcher">Starts the process; tests record instead.</param>
    /// <param name="findProgram">Finds the program's path (null: not there); PATH by default.</param>
    public NotifySendNotifier(EngineLog log, Func<ProcessStartInfo, bool>? launcher = null, Func<string?>? findProgram = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _launch = launcher ?? StartProcess;
        _findProgram = findProgram ?? (() => FindOnPath(ProgramName));
    }

    public bool Show(string appName, string title, string body)
    {
        var program = _findProgram();
        if (program == null)
        {
            _log.Info($"Notification (no {ProgramName} on PATH): {Clean(title)}: {Clean(body)}");
            return false;
        }
        try
        {
            if (_launch(CreateStartInfo(program, appName, title, body))) return true;
            _log.Warning($"{ProgramName} did not start");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"{ProgramName} failed: {e.Message}");
        }
        return false;
    }

    /// <summary>The process that shows one notification.</summary>
    public static ProcessStartInfo CreateStartInfo(string program, string appName, string title, string body)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add("--app-name");
        info.ArgumentList.Add(Clean(appName));
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(Clean(title));
        info.ArgumentList.Add(Clean(body));
        return info;
    }

    /// <summary>The text without control characters (a line break becomes a space).</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var clean = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c is '\n' or '\r' or '\t') clean.Append(' ');
            else if (!char.IsControl(c)) clean.Append(c);
        }
        return clean.ToString();
    }

    /// <summary>The first executable file of that name in a folder of PATH.</summary>
    public static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & UnixFileMode.UserExecute) != 0))
                return candidate;
        }
        return null;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
