using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Files;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Program;

/// <summary>
/// The program as a player's session ends it: signals, a display that goes away, a small screen.
/// The play-time counter, which the game adds to every tick, is the preference that must reach the
/// file; the run's last log line says how many ticks ran, so the saved value shows the quit save ran.
/// </summary>
public partial class ProgramLifecycleTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60), ExitTimeout = TimeSpan.FromSeconds(60);
    private const int SigHup = 1, SigInt = 2, SigTerm = 15;

    private readonly string _folder = WindowTestKit.TempFolder("pizza-kitchen-lifecycle-");
    private string DataFolder => Path.Combine(_folder, "data");

    private Dictionary<string, string> Environment(string? display = null)
    {
        var env = ChildProgram.NoSoundCard(_folder);
        if (display != null) env["DISPLAY"] = display;
        return env;
    }

    [WindowTheory]
    [InlineData("SIGTERM", SigTerm)]
    [InlineData("SIGINT", SigInt)]
    [InlineData("SIGHUP", SigHup)]
    public void A_signal_closes_like_the_close_button_saves_and_exits_0(string name, int signal)
    {
        // A display of its own: on a shared one another window may take the focus, and the game pauses.
        using var display = PrivateDisplay.TryStart(1280, 720, out var reason);
        Assert.True(display != null, reason);
        using var child = new ChildProgram(DataFolder, Environment(display.Name), "--verbose");
        WaitForMainMenu(child);
        Assert.Equal(0, kill(child.Id, signal));
        int exit = child.WaitForExit(ExitTimeout);
        output.WriteLine(child.Output);

        Assert.True(exit == 0, $"{name}: exit code {exit}");
        Assert.Contains($"{name}: closing", child.Output);
        AssertPlayTimeSaved(child.Output);
    }

    [WindowFact]
    public void A_signal_as_soon_as_the_program_runs_saves_what_exists_and_exits_0()
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        using var child = new ChildProgram(DataFolder, Environment());
        // The program's first thread starts right after its signal handlers: some 50 ms in.
        Assert.True(child.WaitForThread(ProgramWarmup.ThreadName, StartTimeout), $"the program never got going:\n{child.Output}");
        Assert.Equal(0, kill(child.Id, SigTerm));
        output.WriteLine($"SIGTERM sent {started.ElapsedMilliseconds} ms after the start");
        int exit = child.WaitForExit(ExitTimeout);
        output.WriteLine(child.Output);

        Assert.True(exit == 0, $"exit code {exit}");
        // Info lines reach the game's log without --verbose.
        Assert.Contains("SIGTERM: closing", File.ReadAllText(Path.Combine(DataFolder, DesktopProgram.LogFileName)));
        AssertSound(DataFolder);
    }

    /// <summary>Every file the game keeps reads back without a complaint, and no write was left half-done.</summary>
    private static void AssertSound(string data)
    {
        var world = new World();
        var problems = new List<string>();
        world.Log.OnEntry += e => { if (e.Level >= LogLevel.Warning) problems.Add(e.Message); };
        Assert.True(File.Exists(Path.Combine(data, PreferencesStore.DefaultFileName)), "the preferences were saved");
        new PreferencesStore(world, Path.Combine(data, PreferencesStore.DefaultFileName)).Dispose();
        Assert.NotNull(new FileManager(world, new DataFolder(data)).Load<SavesData>(SavesService.SaveFileName));
        var journal = Path.Combine(data, AnalyticsJournal.FileName);
        if (File.Exists(journal)) Assert.All(File.ReadAllLines(journal), l => JObject.Parse(l));
        Assert.Empty(problems);
        Assert.DoesNotContain(Directory.GetFiles(data, "*", SearchOption.AllDirectories),
            f => f.EndsWith(".bad", StringComparison.Ordinal) || f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [WindowTheory]
    [InlineData(true, "Lost the connection to the display")]
    [InlineData(false, "The window failed")]
    public void Losing_the_display_or_the_window_logs_one_line_saves_and_exits_1(bool wholeDisplay, string line)
    {
        using var display = PrivateDisplay.TryStart(1280, 720, out var reason);
        Assert.True(display != null, reason);
        using var child = new ChildProgram(DataFolder, Environment(display.Name), "--verbose");
        WaitForMainMenu(child);
        if (wholeDisplay) display.Kill(); // the X server goes away
        else Assert.True(display.DestroyWindows() > 0, "the game's window was there"); // another client destroys it
        int exit = child.WaitForExit(ExitTimeout);
        output.WriteLine(child.Output);

        Assert.Equal(1, exit);
        Assert.Single(Regex.Matches(child.Output, line));
        // Without a display Xlib ends the process inside its handler, before the run's last line.
        if (wholeDisplay) Assert.True(ReadPlayTime() > 0.5f, $"the play time reached the file: {ReadPlayTime()}");
        else AssertPlayTimeSaved(child.Output);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_one_error_line_and_exit_1()
    {
        // No server listens on this display number (nor on its socket), so the connection is refused.
        const string nobody = ":987";
        using var child = new ChildProgram(DataFolder, Environment(nobody));
        int exit = child.WaitForExit(ExitTimeout);
        output.WriteLine(child.Output);

        Assert.Equal(1, exit);
        Assert.Single(Regex.Matches(child.Output, $"Cannot open the window: cannot connect to the display {nobody}"));
    }

    [WindowFact]
    public void On_a_1024x768_screen_the_first_window_is_the_largest_16_9_that_fits_centred()
    {
        using var display = PrivateDisplay.TryStart(1024, 768, out var reason);
        Assert.True(display != null, reason);
        var shot = Path.Combine(_folder, "small.png");
        using var child = new ChildProgram(DataFolder, Environment(display.Name), "--verbose", "--frames", "5", "--screenshot", shot);
        int exit = child.WaitForExit(ExitTimeout);
        output.WriteLine(child.Output);

        Assert.True(exit == 0, $"exit code {exit}");
        Assert.Contains("window 1024x576 at (0,96)", child.Output);
        Assert.True(PngHeader.TryReadSize(shot, out int w, out int h));
        Assert.Equal((1024, 576), (w, h));
    }

    [WindowFact]
    public void A_plain_run_prints_only_the_data_folder_and_its_warnings()
    {
        using var child = new ChildProgram(DataFolder, Environment(), "--frames", "10");
        int exit = child.WaitForExit(ExitTimeout);
        output.WriteLine(child.Output);

        Assert.Equal(0, exit);
        var lines = child.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains($"Pizza Kitchen: data folder {DataFolder}", lines);
        Assert.Contains(lines, l => l.EndsWith("[Warning] Audio: no device, running silently", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("[Info]") || l.StartsWith("ALSA lib", StringComparison.Ordinal) || l.Contains("AUDIO:"));
        Assert.True(lines.Length <= 4, $"{lines.Length} lines:\n{child.Output}");
        // The game's log keeps the info lines the console leaves out.
        var log = File.ReadAllText(Path.Combine(DataFolder, DesktopProgram.LogFileName));
        Assert.Contains("[Info] Ran 10 ticks", log);
        Assert.Contains("[Warning] Audio: no device, running silently", log);
    }

    /// <summary>
    /// Waits until the logo has played (two seconds of game time, however slowly the machine runs
    /// it) and the menu is up: well past half a second, and inside the three before the first auto-save.
    /// </summary>
    private static void WaitForMainMenu(ChildProgram child) =>
        Assert.True(child.WaitForOutput($"{DesktopProgram.SceneLoadedLine} MainMenu", StartTimeout), $"the menu never came up:\n{child.Output}");

    private void AssertPlayTimeSaved(string log)
    {
        var ran = RanTicks().Match(log);
        Assert.True(ran.Success, $"the run's last line is missing:\n{log}");
        float seconds = int.Parse(ran.Groups[1].Value, CultureInfo.InvariantCulture) / 60f;
        Assert.True(seconds > 0.5f, $"the game ran {seconds} s before the signal");
        // The auto-save would hold an earlier value; the quit save holds the last tick's.
        Assert.Equal(seconds, ReadPlayTime(), 0.05f);
    }

    private float ReadPlayTime()
    {
        var file = Path.Combine(DataFolder, "prefs.json");
        if (!File.Exists(file)) return 0f;
        var m = SavedPlayTime().Match(File.ReadAllText(file));
        return m.Success ? float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0f;
    }

    [GeneratedRegex(@"Ran (\d+) ticks")]
    private static partial Regex RanTicks();

    [GeneratedRegex(@"""Common\.TotalSessionTimer"":\s*\{\s*""float"":\s*([0-9.eE+-]+)")]
    private static partial Regex SavedPlayTime();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public void Dispose() => WindowTestKit.DeleteFolder(_folder);
}
