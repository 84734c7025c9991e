/*
 * Checks, pixel by pixel, what the engine draws in a real window. Each test hands its work to
 * window.Run, which blocks until the window's thread has done it and rethrows a failure on the
 * caller's thread. A drawing test makes its own ShowcaseSession, steps it so that a frame exists,
 * then reads that frame back or saves it. World positions go through WindowPointOf first, because
 * frames are indexed in window pixels.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Showcase;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class ShowcaseDrawingTests(WindowFixture window, ITestOutputHelper output)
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
            // The window has 1280x720 pixels but the world lays out on a 1920x1080 virtual screen,
            // so virtual point (960, 540) is window pixel (640, 360). Both are 16:9, so no bar
            // covers the corner sampled below.
            Assert.Equal((1920, 1080), (s.World.Screen.Width, s.World.Screen.Height));

            frame.AssertNear(new Vector2(8, 8), ShowcaseScene.Background, "background");
            frame.AssertNear(s.WindowPointOf(ShowcaseScene.RedPosition), ShowcaseScene.RedColor, "sprite made from pixels");
            var q = ShowcaseScene.QuartersPosition;
            // World y points up and window y down: adding 0.5 must give the file's top colour, so
            // a picture drawn upside down fails here.
            frame.AssertNear(s.WindowPointOf(q + new Vector3(0, 0.5f, 0)), ShowcaseSession.QuartersTop, "upper half of the PNG sprite");
            frame.AssertNear(s.WindowPointOf(q - new Vector3(0, 0.5f, 0)), ShowcaseSession.QuartersBottom, "lower half of the PNG sprite");
            frame.AssertNear(s.WindowPointOf(ShowcaseScene.CirclePosition), ShowcaseScene.CircleColor, "circle (triangles)");
            frame.AssertNear(s.WindowPointOf(ShowcaseScene.BoxPosition), ShowcaseScene.BoxIdle, "box before any click");
        });
    }

    [WindowFact]
    public void A_nine_slice_panel_keeps_its_border_width_when_stretched()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(2);
            var frame = s.ReadFrame();
            // The border keeps its 16 texture pixels (0.16 units) on a 6-unit-wide panel.
            var p = ShowcaseScene.PanelPosition;
            float halfW = ShowcaseScene.PanelSize.X / 2;
            frame.AssertNear(s.WindowPointOf(p), ShowcaseScene.PanelFill, "panel centre");
            // With the 6-unit panel halfW is 3, so this samples x = -2.92, the middle of the 0.16
            // border, and the next line x = -2.60, which is 0.24 past the border's inner edge.
            frame.AssertNear(s.WindowPointOf(p + new Vector3(-halfW + 0.08f, 0, 0)), ShowcaseScene.PanelBorder, "panel left border");
            frame.AssertNear(s.WindowPointOf(p + new Vector3(-halfW + 0.40f, 0, 0)), ShowcaseScene.PanelFill, "inside the left border");
        });
    }

    [WindowFact]
    public void A_tweened_square_is_drawn_where_the_tween_has_moved_it()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(30);
            // Read after the last step and before the frame, with no tick between, so the position
            // and the picture belong to the same moment.
            var mover = s.Find("Mover").Transform.Position;
            Assert.NotEqual(ShowcaseScene.MoverStart.X, mover.X);
            var frame = s.ReadFrame();
            frame.AssertNear(s.WindowPointOf(mover), ShowcaseScene.MoverColor, "tweened square where the tween has it");
            frame.AssertNear(s.WindowPointOf(ShowcaseScene.MoverStart), ShowcaseScene.Background, "the square's start, left behind");
        });
    }

    [WindowFact]
    public void Text_in_every_script_is_baked_from_the_file_and_inked_across_the_line()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(2);
            var font = s.Find("Label").GetComponent<TextLabel>()!.Font!;
            foreach (int cp in new[] { 'P', 'П', 0xFE91, 0xFE8D })
                Assert.True(font.Metrics.TryGetGlyph(cp, out var g) && g.Size.X > 0, $"glyph U+{cp:X4} baked");
            var frame = s.ReadFrame();
            // The two corners span 11 by 1.5 units around the label's position. The left one takes
            // the higher world y because Count needs the smaller window y first.
            var left = s.WindowPointOf(ShowcaseScene.LabelPosition + new Vector3(-5.5f, 0.75f, 0));
            var right = s.WindowPointOf(ShowcaseScene.LabelPosition + new Vector3(5.5f, -0.75f, 0));
            int third = (int)((right.X - left.X) / 3);
            Assert.True(third > 10, $"the label spans {right.X - left.X} window pixels");
            for (int part = 0; part < 3; part++)
            {
                int x0 = (int)left.X + part * third;
                // Count leaves out its right edge, so neighbouring parts share no column. Each
                // third needs its own ink, so a gap in one is not hidden by the others.
                int ink = frame.Count(x0, (int)left.Y, x0 + third, (int)right.Y, ShowcaseScene.LabelColor);
                Assert.True(ink > 150, $"text ink in part {part} of the label: {ink} pixels");
            }
        });
    }

    [WindowFact]
    public void A_screenshot_is_a_png_of_the_window_size_with_what_was_drawn()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(2);
            // TempFolder makes only the outer folder; "nested" does not exist yet, so saving also
            // has to create it.
            var shot = Path.Combine(WindowTestKit.TempFolder("pizza-kitchen-shot-"), "nested", "showcase.png");
            Assert.True(s.Backend.SaveScreenshot(shot));
            Assert.True(PngHeader.TryReadSize(shot, out int pw, out int ph));
            Assert.Equal((1280, 720), (pw, ph));
            output.WriteLine($"Showcase screenshot: {shot}");
        });
    }
}
