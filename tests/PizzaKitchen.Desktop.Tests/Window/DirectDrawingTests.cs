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
                var k = kept.At(point);
                direct.AssertNear(point, new Engine.Color(k.R / 255f, k.G / 255f, k.B / 255f), what, tolerance: 3);
            }
            Assert.Null(s.Backend.ReadFrame(out _, out _)); // after the swap the back buffer holds nothing to read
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
            for (int i = 0; i < 5; i++) s.Host.RunIteration(TimeSpan.Zero);
            Assert.Equal((ticks, presents), (s.Host.TicksRun, s.Host.Presents));
            s.Step();
            Assert.Equal(presents + 1, s.Host.Presents);
        });
    }
}
