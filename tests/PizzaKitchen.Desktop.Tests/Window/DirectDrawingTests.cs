/*
 * Compares frames drawn straight into the back buffer with frames the backend keeps, and checks
 * when the host presents and how released textures return. Each test opens a ShowcaseSession on
 * the shared window and steps it a few passes before measuring. Where KeepFrame is off, the order
 * is tick, read, present, because the pixels can only be read between the draw and the swap.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Showcase;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>The game's own path: frames drawn straight into the back buffer and shown once.</summary>
[Collection(WindowCollection.Name)]
public class DirectDrawingTests(WindowFixture window)
{
    [WindowFact]
    public void Drawing_into_the_back_buffer_gives_the_same_picture_as_the_kept_canvas()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(2);
            // Read while the backend still keeps its frame; this is the reference for the frame
            // drawn directly below.
            var kept = s.ReadFrame();
            s.Backend.KeepFrame = false;
            s.World.Tick(draw: true); // draws; the read-back happens before the present swaps it away
            var direct = s.ReadFrame();
            s.Backend.Present();
            Assert.Equal((kept.Width, kept.Height), (direct.Width, direct.Height));
            foreach (var (point, what) in new[]
            {
                (new Vector2(8, 8), "background"),
                (s.WindowPointOf(ShowcaseScene.RedPosition), "sprite made from pixels"),
                (s.WindowPointOf(ShowcaseScene.PanelPosition), "panel centre"),
                (s.WindowPointOf(ShowcaseScene.CirclePosition), "circle"),
                (s.WindowPointOf(ShowcaseScene.BoxPosition), "box"),
            })
            {
                // The expected colour is what the kept frame shows at the same point, with its
                // bytes scaled to the 0..1 range of Color, so 255 becomes 1.
                var k = kept.At(point);
                direct.AssertNear(point, new Engine.Color(k.R / 255f, k.G / 255f, k.B / 255f), what, tolerance: 3);
            }
            Assert.Null(s.Backend.ReadFrame(out _, out _)); // after the swap the back buffer holds nothing to read
            s.AssertNoErrors();
        });
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_warm_up_before_a_frame_leaves_no_trace_in_it(bool keepFrame)
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Backend.KeepFrame = keepFrame;
            s.Step(2);
            s.World.Tick(draw: true);
            // The reference frame comes from the same session and the same KeepFrame setting, so
            // the warm-up is the main thing that happens between the two pictures.
            var plain = s.ReadFrame();
            s.Backend.Present();

            // The stop callback never asks for an early end, so the warm-up is not cut short.
            s.Backend.WarmUp(stop: () => false);
            s.World.Tick(draw: true);
            var warmed = s.ReadFrame();
            s.Backend.Present();

            // The warm-up draws at the window's corner; the frame after it must be the frame alone.
            foreach (var point in new[] { new Vector2(0, 0), new Vector2(1, 1), new Vector2(8, 8), s.WindowPointOf(ShowcaseScene.BoxPosition) })
            {
                var p = plain.At(point);
                warmed.AssertNear(point, new Engine.Color(p.R / 255f, p.G / 255f, p.B / 255f), $"pixel {point}", tolerance: 3);
            }
            s.AssertNoErrors();
        });
    }

    [WindowFact]
    public void A_loop_pass_that_ran_no_tick_shows_nothing_new()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(3);
            long presents = s.Host.Presents, ticks = s.Host.TicksRun;
            // Zero elapsed time gives the host nothing to turn into a tick, so five passes must
            // leave both counters where they were.
            for (int i = 0; i < 5; i++) s.Host.RunIteration(TimeSpan.Zero);
            Assert.Equal((ticks, presents), (s.Host.TicksRun, s.Host.Presents));
            s.Step();
            Assert.Equal(presents + 1, s.Host.Presents);
        });
    }

    [WindowFact]
    public void A_released_texture_is_loaded_again_from_its_file_at_its_next_draw()
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(2);
            var quarters = s.World.Rendering.LoadSprite(ShowcaseScene.QuartersSprite).Texture;
            // The texture must be live first, or the release below would prove nothing.
            Assert.True(s.Backend.IsLive(quarters));
            int held = s.Backend.TextureCount;
            long bytes = s.Backend.TextureBytes;

            s.Backend.ReleaseTexture(quarters);
            Assert.False(s.Backend.IsLive(quarters));
            // One texture fewer, and 16 x 16 pixels at 4 bytes each, 1024 bytes, given back.
            Assert.Equal((held - 1, bytes - 16 * 16 * 4), (s.Backend.TextureCount, s.Backend.TextureBytes));

            s.Step();
            // The same texture object becomes live again, so the sprite that refers to it needs no
            // change.
            Assert.True(s.Backend.IsLive(quarters));
            var frame = s.ReadFrame();
            var q = ShowcaseScene.QuartersPosition;
            // The two halves have different colours, so a reload that came back upside down would
            // fail here.
            frame.AssertNear(s.WindowPointOf(q + new Vector3(0, 0.5f, 0)), ShowcaseSession.QuartersTop, "upper half of the reloaded sprite");
            frame.AssertNear(s.WindowPointOf(q - new Vector3(0, 0.5f, 0)), ShowcaseSession.QuartersBottom, "lower half of the reloaded sprite");
            s.AssertNoErrors();
        });
    }
}
