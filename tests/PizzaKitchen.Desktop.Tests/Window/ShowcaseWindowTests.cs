/*
 * Runs the showcase in the real window and checks its pixels, its mouse input and its layout after
 * a resize. The tests that draw make a ShowcaseSession on the window's thread, through window.Run,
 * and dispose it there. The click test first drives the X server's pointer and falls back to
 * feeding the host when that pointer is missing or never arrives; StepUntil gives the server time
 * between ticks. The window outlives a session, so the resize test has to restore 1280x720, the
 * size that the drawing test asserts.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Showcase;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class ShowcaseWindowTests(WindowFixture window, ITestOutputHelper output)
{
    [WindowFact]
    public void Work_posted_from_any_thread_runs_on_the_window_thread()
    {
        int first = window.Run(_ => Environment.CurrentManagedThreadId);
        int fromPool = Task.Run(() => window.Run(_ => Environment.CurrentManagedThreadId)).Result;
        Assert.Equal(window.ThreadId, first);
        Assert.Equal(window.ThreadId, fromPool);
        Assert.NotEqual(Environment.CurrentManagedThreadId, first);
    }

    [WindowFact]
    public void The_showcase_draws_each_kind_of_command_where_its_camera_puts_it()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(30);
            s.AssertNoErrors();
            var frame = s.ReadFrame();
            Assert.Equal((1280, 720), (frame.Width, frame.Height));
            Assert.Equal((1920, 1080), (s.World.Screen.Width, s.World.Screen.Height));

            frame.AssertNear(new Vector2(8, 8), ShowcaseScene.Background, "background");
            frame.AssertNear(s.WindowPointOf(ShowcaseScene.RedPosition), ShowcaseScene.RedColor, "sprite made from pixels");
            var q = ShowcaseScene.QuartersPosition;
            frame.AssertNear(s.WindowPointOf(q + new Vector3(0, 0.5f, 0)), ShowcaseSession.QuartersTop, "upper half of the PNG sprite");
            frame.AssertNear(s.WindowPointOf(q - new Vector3(0, 0.5f, 0)), ShowcaseSession.QuartersBottom, "lower half of the PNG sprite");

            // 9-slice: the border keeps its 16 texture pixels (0.16 units) on a 6-unit-wide panel.
            var p = ShowcaseScene.PanelPosition;
            float halfW = ShowcaseScene.PanelSize.X / 2;
            frame.AssertNear(s.WindowPointOf(p), ShowcaseScene.PanelFill, "panel centre");
            frame.AssertNear(s.WindowPointOf(p + new Vector3(-halfW + 0.08f, 0, 0)), ShowcaseScene.PanelBorder, "panel left border");
            frame.AssertNear(s.WindowPointOf(p + new Vector3(-halfW + 0.40f, 0, 0)), ShowcaseScene.PanelFill, "inside the left border");

            frame.AssertNear(s.WindowPointOf(ShowcaseScene.CirclePosition), ShowcaseScene.CircleColor, "circle (triangles)");
            // No step runs between ReadFrame and this read, so the position is the one the frame
            // shows.
            var mover = s.Find("Mover").Transform.Position;
            Assert.NotEqual(ShowcaseScene.MoverStart.X, mover.X);
            frame.AssertNear(s.WindowPointOf(mover), ShowcaseScene.MoverColor, "tweened square where the tween has it");
            frame.AssertNear(s.WindowPointOf(ShowcaseScene.BoxPosition), ShowcaseScene.BoxIdle, "box before any click");

            // Text: every script was baked from the file and drawn (white ink across the whole line).
            var font = s.Find("Label").GetComponent<TextLabel>()!.Font!;
            // One Latin and one Cyrillic letter and two Arabic presentation forms; the width check
            // rejects a glyph that is present but empty.
            foreach (int cp in new[] { 'P', 'П', 0xFE91, 0xFE8D })
                Assert.True(font.Metrics.TryGetGlyph(cp, out var g) && g.Size.X > 0, $"glyph U+{cp:X4} baked");
            var left = s.WindowPointOf(ShowcaseScene.LabelPosition + new Vector3(-5.5f, 0.75f, 0));
            // The lower right corner: window y grows downwards, so it subtracts 0.75 where the
            // left corner adds it, and Count gets the top before the bottom.
            var right = s.WindowPointOf(ShowcaseScene.LabelPosition + new Vector3(5.5f, -0.75f, 0));
            int mid = (int)((left.X + right.X) / 2), third = (int)((right.X - left.X) / 3);
            for (int part = 0; part < 3; part++)
            {
                int x0 = (int)left.X + part * third;
                int ink = frame.Count(x0, (int)left.Y, x0 + third, (int)right.Y, ShowcaseScene.LabelColor);
                Assert.True(ink > 150, $"text ink in part {part} of the label: {ink} pixels");
            }
            Assert.True(mid > 0);

            var shot = Path.Combine(WindowTestKit.TempFolder("pizza-kitchen-shot-"), "nested", "showcase.png");
            Assert.True(s.Backend.SaveScreenshot(shot));
            Assert.True(PngHeader.TryReadSize(shot, out int pw, out int ph));
            Assert.Equal((1280, 720), (pw, ph));
            output.WriteLine($"Showcase screenshot: {shot}");
        });
    }

    [WindowFact]
    public void Clicking_the_box_in_the_window_changes_its_colour()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(5);
            var box = s.Find("Box").GetComponent<ColorOnClick>()!;
            var target = s.WindowPointOf(ShowcaseScene.BoxPosition);

            // Null means that no button was pressed yet, so the fallback cannot add a second
            // click; once a press is sent, a failure throws instead. That keeps the count below at
            // exactly one.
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

    /// <summary>The real path: XTEST moves and presses the X pointer; GLFW and Raylib report it to the host.</summary>
    private string? ClickThroughTheXServer(ShowcaseSession s, Vector2 target)
    {
        using var pointer = XTestPointer.TryOpen(out var reason);
        if (pointer == null)
        {
            output.WriteLine($"XTEST unavailable ({reason}); using the host's mouse mapping");
            return null;
        }
        var origin = Raylib.GetWindowPosition();
        // The X pointer moves in desktop coordinates, so the window's position is added: a window
        // at (100, 50) and a target of (640, 360) give (740, 410).
        pointer.MoveTo((int)(origin.X + target.X), (int)(origin.Y + target.Y));
        // Pointer positions are in virtual screen units, not window pixels. At 1280x720 a window
        // pixel is 1.5 units, so cutting the target to whole pixels costs under 1.5 per axis,
        // about 2.1 diagonally, which the limit of 3 allows.
        var expected = new Vector2(s.Camera.WorldToScreenPoint(ShowcaseScene.BoxPosition).X, s.Camera.WorldToScreenPoint(ShowcaseScene.BoxPosition).Y);
        if (!StepUntil(s, () => Vector2.Distance(s.World.Input.PointerPosition, expected) < 3f))
        {
            output.WriteLine($"The X pointer never reached the window (pointer at {s.World.Input.PointerPosition}); using the host's mouse mapping");
            return null;
        }
        var box = s.Find("Box").GetComponent<ColorOnClick>()!;
        pointer.Button(down: true);
        // The box counts its click while the button is still down. The result is kept and asserted
        // only after the release, so a failed check does not leave the button held for later
        // tests.
        bool clicked = StepUntil(s, () => box.Clicks > 0);
        pointer.Button(down: false);
        // Steps until the world sees the release too; a timeout here is ignored.
        StepUntil(s, () => !s.World.Input.GetPointer(0));
        Assert.True(clicked, "the pointer reached the box but the press never arrived");
        return "XTEST pointer events (X server -> GLFW -> Raylib -> DesktopHost mouse mapping)";
    }

    /// <summary>The fallback: the same window-pixel events the loop reads from Raylib, through the host's mapping.</summary>
    private static string ClickThroughTheHostMapping(ShowcaseSession s, Vector2 target)
    {
        // Press and release each get a pass of their own, so the world meets the button down and
        // then up.
        s.Host.FeedMouse(target, leftDown: true);
        s.Step();
        s.Host.FeedMouse(target, leftDown: false);
        s.Step();
        return "DesktopHost.FeedMouse (the host's mouse mapping, without the X server)";
    }

    /// <summary>
    /// Checks before each step, so a condition that already holds costs no tick, and once more
    /// after the last. The 120 pauses of 5 ms give the X server about 0.6 seconds on top of the
    /// steps.
    /// </summary>
    private static bool StepUntil(ShowcaseSession s, Func<bool> condition, int maxPasses = 120)
    {
        for (int i = 0; i < maxPasses; i++)
        {
            if (condition()) return true;
            s.Step();
            Thread.Sleep(5); // let the X server deliver
        }
        return condition();
    }

    [WindowFact]
    public void A_square_window_keeps_the_virtual_height_and_shows_bars_above_and_below()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            try
            {
                Raylib.SetWindowSize(800, 800);
                // The new size arrives through the X server, so the loop steps until the render
                // width follows, for at most 200 passes; the assertion below catches a timeout.
                for (int i = 0; i < 200 && Raylib.GetRenderWidth() != 800; i++)
                {
                    s.Step();
                    Thread.Sleep(5);
                }
                s.Step(2);
                Assert.Equal(800, Raylib.GetRenderWidth());
                // A width of 1440 fits 800 pixels at a scale of 5/9, so the 1080 units of height
                // take 600 pixels. That leaves bars of 100 pixels: y 50 and 750 fall in them, and
                // y 110 is 10 pixels inside the picture.
                Assert.Equal((1440, 1080), (s.World.Screen.Width, s.World.Screen.Height));
                var frame = s.ReadFrame();
                Assert.Equal((800, 800), (frame.Width, frame.Height));
                frame.AssertNear(new Vector2(400, 50), Engine.Color.Black, "bar above the picture");
                frame.AssertNear(new Vector2(400, 750), Engine.Color.Black, "bar below the picture");
                frame.AssertNear(new Vector2(400, 110), ShowcaseScene.Background, "top of the picture");
                frame.AssertNear(s.WindowPointOf(ShowcaseScene.CirclePosition), ShowcaseScene.CircleColor, "circle in the narrower picture");
            }
            finally
            {
                // The session is still alive here, as its using lies outside the try, so it can
                // step until the old size is back.
                Raylib.SetWindowSize(1280, 720);
                for (int i = 0; i < 200 && Raylib.GetRenderWidth() != 1280; i++)
                {
                    s.Step();
                    Thread.Sleep(5);
                }
            }
        });
    }
}
