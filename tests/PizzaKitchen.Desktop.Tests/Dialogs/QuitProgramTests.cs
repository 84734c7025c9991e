using PizzaKitchen.Desktop.Tests.Program;
using PizzaKitchen.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Dialogs;

/// <summary>
/// The real program on the main menu, on an X server of its own, quit by the back key the way a player does.
/// The program runs at most <see cref="TickLimit"/> ticks, so every wait here ends with it at the latest.
/// </summary>
public class QuitProgramTests(ITestOutputHelper output) : IDisposable
{
    private const ulong EscapeKeysym = 0xFF1B;
    private const int TickLimit = 60 * 60;
    private const string QuestionLine = "System dialog: Attention";
    /// <summary>Logged once the window is open, just before the program's loop starts.</summary>
    private const string WindowLine = "on the Raylib backend: window";
    /// <summary>The first wait after a tap while the menu may not take the key yet, doubled after each tap up to <see cref="LongestTapWait"/>; not a limit.</summary>
    private static readonly TimeSpan FirstTapWait = TimeSpan.FromMilliseconds(250), LongestTapWait = TimeSpan.FromSeconds(4);

    private readonly string _folder = WindowTestKit.TempFolder("pizza-kitchen-quit-");

    private static void TapEscape(XTestPointer x)
    {
        Assert.True(x.Key(EscapeKeysym, down: true), "the keyboard has Escape");
        Thread.Sleep(100); // held as a finger holds it
        x.Key(EscapeKeysym, down: false);
    }

    [WindowFact]
    public void Escape_on_the_main_menu_asks_first_and_a_second_Escape_quits_with_code_0()
    {
        // A display of its own: on a shared one another window may take the focus, and the game pauses.
        using var display = PrivateDisplay.TryStart(1280, 720, out var reason);
        Assert.True(display != null, reason);
        var environment = ChildProgram.NoSoundCard(_folder);
        environment["DISPLAY"] = display.Name;
        using var child = new ChildProgram(Path.Combine(_folder, "data"), environment,
            "--scene", "MainMenu", "--language", "en", "--verbose", "--frames", TickLimit.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(child.WaitForOutput(WindowLine, TimeSpan.MaxValue), $"the game never opened its window:\n{child.Output}");
        using var x = XTestPointer.TryOpen(display.Name, out var xReason);
        Assert.True(x != null, xReason);
        // Keys go to the window under the pointer when there is no window manager.
        x.MoveTo(640, 360);

        // Until the menu is up and takes the key: the first Escape it takes asks. A slower machine
        // gets longer waits between taps, so the question is seen before the next tap would answer it.
        var wait = FirstTapWait;
        do
        {
            TapEscape(x);
            if (child.WaitForOutput(QuestionLine, wait)) break;
            wait = wait * 2 < LongestTapWait ? wait * 2 : LongestTapWait;
        }
        while (!child.HasExited);
        Assert.True(child.Output.Contains(QuestionLine, StringComparison.Ordinal), $"Escape shows the quit question:\n{child.Output}");
        Assert.False(child.HasExited, $"the window stays while the question is up:\n{child.Output}");

        TapEscape(x);
        int exit = child.WaitForExit(Timeout.InfiniteTimeSpan);
        output.WriteLine(child.Output);
        Assert.Equal(0, exit);
        Assert.DoesNotContain($"Ran {TickLimit} ticks", child.Output); // it quit on the key, not at the limit
    }

    public void Dispose() => WindowTestKit.DeleteFolder(_folder);
}
