using System.Diagnostics;
using System.Text;

namespace PizzaKitchen.Desktop.Tests.Program;

/// <summary>The built desktop program running as a child process, its output collected as it comes.</summary>
public sealed class ChildProgram : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly object _gate = new();

    public ChildProgram(string dataFolder, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "pizza-kitchen.dll");
        // Answered before, so the program goes from the logo straight on to the menu.
        PizzaKitchen.Tests.Shared.StartWindows.Answer(dataFolder);
        Assert.True(File.Exists(program), $"the program is built next to the tests: {program}");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dataFolder)!,
        };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment) start.Environment[k] = v;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>An ALSA configuration for the child alone; PulseAudio is pointed nowhere so ALSA is what opens.</summary>
    public static Dictionary<string, string> AlsaOnly(string folder, string config)
    {
        var file = Path.Combine(folder, "asound.conf");
        File.WriteAllText(file, config);
        return new Dictionary<string, string>
        {
            ["ALSA_CONFIG_PATH"] = file,
            ["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "no-pulse-here"),
        };
    }

    /// <summary>No sound card at all, so runs go the same way on every machine.</summary>
    public static Dictionary<string, string> NoSoundCard(string folder) =>
        AlsaOnly(folder, "pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n");

    public string Output
    {
        get { lock (_gate) return _output.ToString(); }
    }

    /// <summary>Waits until the output holds <paramref name="text"/>; false when the time ran out or the program ended first.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (Output.Contains(text, StringComparison.Ordinal)) return true;
            if (_process.HasExited) return Output.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>
    /// Waits until the program runs a thread of that name (as the system shows it: at most 15
    /// characters); false when the time ran out or the program ended first.
    /// </summary>
    public bool WaitForThread(string name, TimeSpan timeout)
    {
        var shown = name.Length > 15 ? name[..15] : name;
        var tasks = $"/proc/{_process.Id}/task";
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout && !_process.HasExited)
        {
            try
            {
                foreach (var task in Directory.EnumerateDirectories(tasks))
                    if (File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n') == shown) return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // a thread that just ended
            Thread.Sleep(1);
        }
        return false;
    }

    /// <summary>Waits for the exit and returns its code; the test fails when the program does not end in time.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not exit in time:\n{Output}");
        }
        _process.WaitForExit(); // the output's last lines
        return _process.ExitCode;
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (_gate) _output.AppendLine(line);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
