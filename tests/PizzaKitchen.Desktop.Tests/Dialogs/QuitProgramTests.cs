using PizzaKitchen.Desktop.Tests.Program;
using PizzaKitchen.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Dialogs;

/// <summary>The real program on the main menu, on an X server of its own, quit by the back key the way a player does.</summary>
public class QuitProgramTests(ITestOutputHelper output) : IDisposable
{
    private const ulong EscapeKeysym = 0xFF1B;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60), ExitTimeout = TimeSpan.FromSeconds(60);
    private const string QuestionLine = "System dialog: Attention";

    private readonly string _folder = WindowTestKit.TempFolder("pizza-kitchen-quit-");

    private static void TapEscape(XTestPointer x)
    {
        Assert.True(x.Key(EscapeKeysym, down: true), "the keyboard has Escape");
        Thread.Sleep(100);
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
        using var child = new ChildProgram(Path.Combine(_folder, "data"), environment, "--scene", "MainMenu", "--language", "en", "--verbose");
        Assert.True(child.WaitForOutput("STARTUP:", StartTimeout), $"the game never started:\n{child.Output}");
        Thread.Sleep(2000); // the menu is up
        using var x = XTestPointer.TryOpen(display.Name, out var xReason);
        Assert.True(x != null, xReason);
        // Keys go to the window under the pointer when there is no window manager.
        x.MoveTo(640, 360);
        Thread.Sleep(200);

        TapEscape(x);
        Assert.True(child.WaitForOutput(QuestionLine, TimeSpan.FromSeconds(20)), $"Escape shows the quit question:\n{child.Output}");
        Thread.Sleep(1000);
        Assert.False(child.HasExited, "the window stays while the question is up");

        TapEscape(x);
        int exit = child.WaitForExit(ExitTimeout);
        output.WriteLine(child.Output);
        Assert.Equal(0, exit);
    }

    public void Dispose() => WindowTestKit.DeleteFolder(_folder);
}
