using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Rendering;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Program;

/// <summary>
/// The real executable in a child process of its own (its own window, its own sound device), so
/// environment tricks such as pointing ALSA at its null plugin touch nothing else.
/// </summary>
public class DesktopProgramTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = WindowTestKit.TempFolder("pizza-kitchen-program-");

    private (int Exit, string Output) RunProgram(IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var data = Path.Combine(_folder, "data");
        for (int attempt = 1; ; attempt++)
        {
            using var child = new ChildProgram(data, environment, ["--verbose", .. args]); // the checks read info lines
            int exit = child.WaitForExit(TimeSpan.FromMinutes(2));
            output.WriteLine(child.Output);
            // The shared test display, busy with every window test starting at once, now and then
            // refuses a connection; the program then cannot start GLFW and says so. That is the
            // display, not the run under test: start it once more.
            if (attempt == 1 && DisplayRefusedLines.Any(child.Output.Contains))
            {
                // Each run here is a first start: the retry starts from an empty folder too.
                if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
                continue;
            }
            return (exit, child.Output);
        }
    }

    // The program's own line, and Raylib's where GLFW cannot be reached ahead of the window.
    private static readonly string[] DisplayRefusedLines = ["Cannot open the window: cannot connect to the display", "GLFW: Failed to initialize GLFW"];

    private Dictionary<string, string> Alsa(string config) => ChildProgram.AlsaOnly(_folder, config);

    [WindowFact]
    public void A_scripted_run_saves_a_screenshot_of_the_first_scene_and_exits_0()
    {
        var shot = Path.Combine(_folder, "shots", "first.png");
        var (exit, log) = RunProgram(null, "--frames", "30", "--screenshot", shot);
        Assert.True(exit == 0, $"the program exited with {exit}:\n{log}");
        Assert.Contains("Raylib backend: window 1280x720", log);
        Assert.Contains("virtual screen 1920x1080", log);
        Assert.Contains($"data folder {Path.Combine(_folder, "data")}", log);
        Assert.Contains("Ran 30 ticks", log);
        Assert.True(PngHeader.TryReadSize(shot, out int w, out int h), "the screenshot is a PNG");
        Assert.Equal((1280, 720), (w, h));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(shot)!, "*.tmp*"));
    }

    [WindowFact]
    public void A_screenshot_path_that_cannot_be_written_fails_cleanly()
    {
        var folderNamedLikeAShot = Path.Combine(_folder, "taken.png");
        Directory.CreateDirectory(folderNamedLikeAShot);
        var (exit, log) = RunProgram(null, "--frames", "5", "--screenshot", folderNamedLikeAShot);
        Assert.Equal(1, exit);
        Assert.Contains("Could not save the screenshot", log);
        Assert.DoesNotContain("Unhandled exception", log);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp*"));
    }

    [WindowFact]
    public void Audio_opens_on_the_ALSA_null_device()
    {
        var (exit, log) = RunProgram(Alsa("pcm.!default { type null }\nctl.!default { type hw card 0 }\n"), "--frames", "10");
        Assert.True(exit == 0, $"the program exited with {exit}:\n{log}");
        Assert.Contains("Audio: opened Raylib audio device", log);
        Assert.DoesNotContain(AudioSystem.NoDeviceMessage, log);
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silently()
    {
        var (exit, log) = RunProgram(ChildProgram.NoSoundCard(_folder), "--frames", "10");
        Assert.True(exit == 0, $"the program exited with {exit}:\n{log}");
        Assert.Contains(AudioSystem.NoDeviceMessage, log);
        Assert.Contains("Ran 10 ticks", log);
    }

    [WindowTheory]
    [InlineData("", "", "ru_RU.UTF-8", "", "ru", "ru-RU")]
    [InlineData("", "ru_RU.UTF-8", "en_US.UTF-8", "", "ru", "ru-RU")]
    [InlineData("uk_UA.UTF-8", "en_US.UTF-8", "en_US.UTF-8", "", "ru", "uk-UA")]
    [InlineData("", "", "C", "", "en", "")]
    [InlineData("", "", "ru_RU.UTF-8", "en", "en", "ru-RU")]
    public void The_first_start_takes_its_language_from_the_locale_variables_unless_the_flag_names_one(
        string lcAll, string lcMessages, string lang, string flag, string language, string device)
    {
        var environment = new Dictionary<string, string> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        string[] args = flag.Length > 0 ? ["--frames", "2", "--language", flag] : ["--frames", "2"];
        var (exit, log) = RunProgram(environment, args);
        Assert.True(exit == 0, $"the program exited with {exit}:\n{log}");
        Assert.Contains($"Language \"{language}\" (device \"{device}\"", log);
    }

    public void Dispose() => WindowTestKit.DeleteFolder(_folder);
}
