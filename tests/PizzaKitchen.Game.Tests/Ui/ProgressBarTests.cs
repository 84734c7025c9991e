/*
 * Tests progress bars on a headless host by stepping simulated time and then reading scales,
 * positions, label text and polygon points. The helpers Bar and Linear each build a fresh host
 * with one bar on it and return both, so the caller owns the host and has to dispose it. The first
 * class covers a bar that scales a mask, pulses a bubble and slides in and out. The second covers
 * a linear bar, whose shown value trails its target at a fixed speed, and a radial bar that turns
 * its value into a pie.
 */
using System.Numerics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Tests.Ui;

public class SimpleProgressBarTests
{
    /// <summary>
    /// Absorbs float error in animated scales. It is far smaller than the differences the tests
    /// look for, such as a bubble at 1.2 against 1.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The mask starts at x scale 0, so a fill of 3 out of 10 has to grow from empty. The height of
    /// 2 is also the hidden Y position that the show and hide test expects.
    /// </summary>
    private static (HeadlessHost Host, SimpleProgressBar Bar) Bar(bool formatMax = false)
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("Bar");
        var bar = go.AddComponent<SimpleProgressBar>();
        bar.Mask = go.AddChild("Mask").Transform;
        bar.Mask.LocalScale = new Vector3(0f, 1f, 1f);
        bar.Label = go.AddChild("Label").AddComponent<TextLabel>();
        bar.PulsingBubble = go.AddChild("Bubble").Transform;
        bar.FormatMaxValue = formatMax;
        bar.ProgressBarHeight = 2f;
        return (host, bar);
    }

    [Theory]
    [InlineData(true, "3 / 10")]
    [InlineData(false, "3")]
    public void Refresh_pulses_the_bubble_fills_the_mask_and_writes_the_label(bool formatMax, string label)
    {
        var (host, bar) = Bar(formatMax);
        using (host)
        {
            bar.Refresh(3, 10, true);
            Assert.Equal(label, bar.Label!.Text);
            // (seconds, bubble scale, mask x scale) sampled along the way.
            (float At, float Bubble, float? Fill)[] samples = [(0.1f, 1.2f, null), (0.2f, 1f, null), (0.5f, 1f, 0.3f)];
            float elapsed = 0f;
            foreach (var (at, bubble, fill) in samples)
            {
                // The samples hold absolute times while StepSeconds takes a duration, so the steps
                // are 0.1, 0.1 and 0.3 s.
                host.StepSeconds(at - elapsed);
                elapsed = at;
                Assert.True(MathF.Abs(bar.PulsingBubble!.LocalScale.X - bubble) < Tolerance, $"bubble at {at} s: {bar.PulsingBubble.LocalScale.X}");
                // A null fill skips the check, so the mask is compared only at 0.5 s, when it must
                // have reached 3 / 10 = 0.3.
                if (fill is { } x) Assert.True(MathF.Abs(bar.Mask.LocalScale.X - x) < Tolerance, $"fill at {at} s: {bar.Mask.LocalScale.X}");
            }
            Assert.True(bar.Mask.LocalScale.X < 0.3f + Tolerance);
        }
    }

    [Fact]
    public void A_max_of_zero_keeps_the_fill_but_still_pulses_and_writes()
    {
        var (host, bar) = Bar();
        using (host)
        {
            // The helper's fill of 0 would hide a reset to zero, so the test starts from 0.4, a
            // value that neither 0 nor a finished fill would give.
            bar.Mask.LocalScale = new Vector3(0.4f, 1f, 1f);
            bar.Refresh(3, 0, true);
            // This lands on the way up to the bubble's peak at 0.1 s. The longer step below then
            // goes past the 0.5 s at which a normal fill has arrived.
            host.StepSeconds(0.05f);
            Assert.True(bar.PulsingBubble!.LocalScale.X > 1f);
            host.StepSeconds(0.6f);
            Assert.Equal((0.4f, "3"), (bar.Mask.LocalScale.X, bar.Label!.Text));
        }
    }

    /// <summary>
    /// The rows with a max of 0 and 0.0009 leave the fill at 0.4. The others divide without
    /// clamping: 5 / 10 gives 0.5, and 2 / -4 gives -0.5, so a negative max is not treated as zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0.4f)]
    [InlineData(5f, 0.0009f, 0.4f)]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(2f, -4f, -0.5f)]
    public void RefreshTick_sets_the_fill_at_once_unless_the_max_is_nearly_zero(float value, float max, float expected)
    {
        var (host, bar) = Bar();
        using (host)
        {
            bar.Mask.LocalScale = new Vector3(0.4f, 0.7f, 1f);
            bar.RefreshTick(value, max);
            Assert.Equal(new Vector3(expected, 0.7f, 1f), bar.Mask.LocalScale);
            // CurrentScale holds the scale from before the call, even in the rows where the mask
            // itself has changed.
            Assert.Equal(new Vector3(0.4f, 0.7f, 1f), bar.CurrentScale);
        }
    }

    [Fact]
    public void Show_slides_in_from_the_hidden_height_and_hide_slides_back_keeping_it_active()
    {
        var (host, bar) = Bar();
        using (host)
        {
            // Starting inactive proves that Show itself activates the object.
            bar.GameObject.SetActive(false);
            bar.Show(0.3f);
            Assert.True(bar.GameObject.ActiveSelf);
            // Read before any step: Show places the bar at its full height at once, and only the
            // way down to 0 takes time.
            Assert.Equal(2f, bar.Transform.LocalPosition.Y);
            host.StepSeconds(0.3f);
            Assert.Equal(0f, bar.Transform.LocalPosition.Y, 3);
            bar.Hide(0.3f);
            host.StepSeconds(0.3f);
            Assert.Equal(2f, bar.Transform.LocalPosition.Y, 3);
            Assert.True(bar.GameObject.ActiveSelf);
        }
    }
}

public class AbstractProgressBarTests
{
    /// <summary>
    /// The mask starts at p0, the position of an empty bar. The time is what a change from 0 to 1
    /// takes, so 2 means 0.5 per second and 0 means no animation. The Y of 0.5 lets a test see that
    /// only X moves.
    /// </summary>
    private static (HeadlessHost Host, LinearProgressBar Bar) Linear(float p0, float p1, float time)
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("Bar");
        var mask = go.AddChild("Mask").Transform;
        mask.LocalPosition = new Vector3(p0, 0.5f, -0.1f);
        var bar = go.AddComponent<LinearProgressBar>();
        bar.MaskTransform = mask;
        bar.MaskPosition0 = p0;
        bar.MaskPosition1 = p1;
        bar.FullChangeTime = time;
        return (host, bar);
    }

    [Fact]
    public void SetValue_clamps_the_target_and_moves_the_shown_value_at_the_bar_s_speed()
    {
        var (host, bar) = Linear(-4f, 0f, 2f);
        using (host)
        {
            var changes = new List<float>();
            bar.OnValueChanged += changes.Add;
            bar.SetValue(1.5f);
            Assert.Equal(1f, bar.Value);
            Assert.Equal([1f], changes);
            // 0.5 per second: half way after 1 s, there after 2 s.
            (float At, float Shown)[] samples = [(1f, 0.5f), (2f, 1f)];
            float elapsed = 0f;
            foreach (var (at, shown) in samples)
            {
                host.StepSeconds(at - elapsed);
                elapsed = at;
                Assert.Equal(shown, bar.VisualValue, 2);
                // The mask runs from -4 to 0 with the shown value, so 0.5 puts it at -2.
                Assert.Equal(-4f + 4f * shown, bar.MaskTransform.LocalPosition.X, 2);
            }
            Assert.False(bar.IsAnimating);
            Assert.Equal(0.5f, bar.MaskTransform.LocalPosition.Y);
        }
    }

    /// <summary>
    /// Value and the mask are clamped while VisualValue keeps the raw number. The rows from 2 to -2
    /// check that the limits also hold when the first position is the larger one: 0.25 gives 2 - 4
    /// * 0.25 = 1.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, 1.5f, 0f)]
    [InlineData(-4f, 0f, -1f, -4f)]
    [InlineData(2f, -2f, 1.5f, -2f)]
    [InlineData(2f, -2f, -0.5f, 2f)]
    [InlineData(2f, -2f, 0.25f, 1f)]
    public void SetValueInstant_draws_the_unclamped_value_and_the_mask_stays_between_its_positions(float p0, float p1, float value, float maskX)
    {
        var (host, bar) = Linear(p0, p1, 2f);
        using (host)
        {
            bar.SetValueInstant(value);
            Assert.Equal(value, bar.VisualValue);
            Assert.Equal(Math.Clamp(value, 0f, 1f), bar.Value);
            Assert.Equal(maskX, bar.MaskTransform.LocalPosition.X, 4);
        }
    }

    [Fact]
    public void A_bar_without_time_sets_at_once_and_the_text_goes_to_its_label()
    {
        var (host, bar) = Linear(0f, 1f, 0f);
        using (host)
        {
            bar.ProgressBarLabel = host.World.CreateObject("Label").AddComponent<TextLabel>();
            bar.SetValue(0.7f, "70%");
            Assert.Equal((0.7f, 0.7f, "70%"), (bar.Value, bar.VisualValue, bar.ProgressBarLabel.Text));
        }
    }

    [Fact]
    public void The_radial_bar_puts_the_shown_value_into_its_material_and_fills_a_pie()
    {
        using var host = new HeadlessHost();
        var go = host.World.CreateObject("Radial");
        var sprite = go.AddComponent<SpriteRenderer>();
        var bar = go.AddComponent<RadialProgressBar>();
        bar.Sprite = sprite;
        bar.Fill = go.AddChild("Fill").AddComponent<ShapeRenderer>();
        bar.FillRadius = 2f;

        bar.SetValueInstant(0.25f);
        Assert.Equal(0.25f, sprite.Material!.GetFloat(RadialProgressBar.ProgressionProperty));
        Assert.Equal(0.25f, bar.Progression);
        var pie = bar.Fill.Points;
        Assert.Equal(ShapeKind.Polygon, bar.Fill.Kind);
        Assert.Equal(Vector2.Zero, pie[0]);
        // Point 0 is the centre and point 1 the start of the rim, at radius 2.
        Assert.True(Vector2.Distance(new Vector2(0f, 2f), pie[1]) < 1e-4f, "starts at the top");
        Assert.True(Vector2.Distance(new Vector2(2f, 0f), pie[^1]) < 1e-4f, "a quarter goes clockwise to the right");

        bar.SetValueInstant(0f);
        Assert.Empty(bar.Fill.Points);
        bar.SetValueInstant(1f);
        Assert.Equal(RadialProgressBar.FullTurnSegments, bar.Fill.Points.Length);
    }
}
