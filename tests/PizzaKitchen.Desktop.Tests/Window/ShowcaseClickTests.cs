using System.Numerics;
using PizzaKitchen.Desktop.Tests.Showcase;
using PizzaKitchen.Engine.Raylib.Native;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>Clicks on the showcase's box: through the X server when XTEST is there, else through the host's mouse mapping.</summary>
[Collection(WindowCollection.Name)]
public class ShowcaseClickTests(WindowFixture window, ITestOutputHelper output)
{
    [WindowFact]
    public void Clicking_the_box_in_the_window_changes_its_colour()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(5);
            var box = s.Find("Box").GetComponent<ColorOnClick>()!;
            var target = s.WindowPointOf(ShowcaseScene.BoxPosition);

            string path = ClickThroughTheXServer(s, target) ?? ClickThroughTheHostMapping(s, target);
            output.WriteLine($"Click went through: {path}");

            Assert.Equal(1, box.Clicks);
            s.Step(2);
            var frame = s.ReadFrame();
            frame.AssertNear(target, ShowcaseScene.BoxClicked, "box after the click");
            frame.AssertNear(new Vector2(8, 8), ShowcaseScene.Background, "background after the click");
            s.AssertNoErrors();
        });
    }

    /// <summary>Presses and releases that both land between two frames: each pair is one click, none lost, none doubled.</summary>
    [WindowTheory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(50, 0)]
    public void Quick_clicks_between_two_frames_each_count_once(int clicks, int holdMilliseconds)
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(5);
            Assert.True(GlfwHooks.Installed, $"the input hooks are not in place: {GlfwHooks.Problem}");
            using var pointer = AimAtTheBox(s, out var reason);
            Assert.True(pointer != null, reason);
            var box = s.Find("Box").GetComponent<ColorOnClick>()!;

            for (int i = 0; i < clicks; i++)
            {
                pointer.Button(down: true);
                if (holdMilliseconds > 0) Thread.Sleep(holdMilliseconds);
                pointer.Button(down: false);
                if (i % 7 == 6) s.Step(); // a frame now and then: bursts straddle frames as well as sit within one
            }
            s.StepUntil(() => box.Clicks >= clicks && !s.World.Input.GetPointer(0), maxPasses: 4 * clicks + 60);
            s.Step(10); // nothing more arrives late
            Assert.Equal(clicks, box.Clicks);
            s.AssertNoErrors();
        });
    }

    /// <summary>XTEST moves the X pointer over the box; null (with the reason) when it cannot or the window never sees it.</summary>
    private static XTestPointer? AimAtTheBox(ShowcaseSession s, out string reason)
    {
        var pointer = XTestPointer.TryOpen(out var why);
        if (pointer == null)
        {
            reason = $"XTEST unavailable ({why})";
            return null;
        }
        var target = s.WindowPointOf(ShowcaseScene.BoxPosition);
        var origin = Raylib.GetWindowPosition();
        pointer.MoveTo((int)(origin.X + target.X), (int)(origin.Y + target.Y));
        var expected = s.Camera.WorldToScreenPoint(ShowcaseScene.BoxPosition);
        if (!s.StepUntil(() => Vector2.Distance(s.World.Input.PointerPosition, new Vector2(expected.X, expected.Y)) < 3f))
        {
            pointer.Dispose();
            reason = $"the X pointer never reached the window (pointer at {s.World.Input.PointerPosition})";
            return null;
        }
        reason = "";
        return pointer;
    }

    /// <summary>The real path: XTEST moves and presses the X pointer; GLFW and Raylib report it to the host.</summary>
    private string? ClickThroughTheXServer(ShowcaseSession s, Vector2 target)
    {
        using var pointer = AimAtTheBox(s, out var reason);
        if (pointer == null)
        {
            output.WriteLine($"{reason}; using the host's mouse mapping");
            return null;
        }
        var box = s.Find("Box").GetComponent<ColorOnClick>()!;
        pointer.Button(down: true);
        bool clicked = s.StepUntil(() => box.Clicks > 0);
        pointer.Button(down: false);
        s.StepUntil(() => !s.World.Input.GetPointer(0));
        Assert.True(clicked, "the pointer reached the box but the press never arrived");
        return "XTEST pointer events (X server -> GLFW -> Raylib -> DesktopHost mouse mapping)";
    }

    /// <summary>The fallback: the same window-pixel events the loop reads from Raylib, through the host's mapping.</summary>
    private static string ClickThroughTheHostMapping(ShowcaseSession s, Vector2 target)
    {
        s.Host.FeedMouse(target, leftDown: true);
        s.Step();
        s.Host.FeedMouse(target, leftDown: false);
        s.Step();
        return "DesktopHost.FeedMouse (the host's mouse mapping, without the X server)";
    }

}
