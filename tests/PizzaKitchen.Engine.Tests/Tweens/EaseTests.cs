/*
 * Pins the numeric behaviour of easing at two levels: direct calls to EaseFunctions.Evaluate and
 * AnimationCurve.Evaluate, and a run in which a curve replaces the ease of a live tween. The
 * direct checks need no world, and the tests share no state. The last test builds a world, steps
 * it and reads the tweened value back from a Box.
 */
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Tests.Tweens;

public sealed class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        // Enumerating the enum means a newly added Ease has its end values tested without editing
        // this list.
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Just inside the ends the curve is continuous with them.
        Assert.InRange(EaseFunctions.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(EaseFunctions.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The expected values follow from the standard formulas. OutBounce(0.5) lies on the second
    /// parabola, 7.5625 * (0.5 - 1.5/2.75)^2 + 0.75 = 0.765625, and InBounce mirrors it as 1 -
    /// 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    public void Eases_match_their_formulas_at_sample_times(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 1e-5f);
    }

    [Fact]
    public void Back_overshoots_by_the_given_amount()
    {
        // The usual formula gives OutBack(0.5) = 0.875 + s/8 for an overshoot s, so s = 4 gives
        // 1.375, and the value passes 1 at this time only when s is above 1.
        float standard = EaseFunctions.Evaluate(Ease.OutBack, 0.5f);
        Assert.True(standard > 1f, $"OutBack(0.5) = {standard}");
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.5f, overshoot: 4f) > standard);
        Assert.True(EaseFunctions.Evaluate(Ease.InBack, 0.3f) < 0f);
        // No overshoot makes OutBack a cubic that never passes 1.
        for (float t = 0f; t <= 1f; t += 0.05f)
            Assert.True(EaseFunctions.Evaluate(Ease.OutBack, t, overshoot: 0f) <= 1f + 1e-6f);
    }

    [Fact]
    public void Elastic_swings_past_one_and_amplitude_makes_the_swing_taller()
    {
        float Peak(float amplitude)
        {
            float max = 0f;
            for (int i = 1; i < 200; i++) max = MathF.Max(max, EaseFunctions.Evaluate(Ease.OutElastic, i / 200f, amplitude: amplitude, period: 0.3f));
            return max;
        }
        Assert.True(Peak(1f) > 1.2f);
        Assert.True(Peak(2f) > Peak(1f));
    }

    [Fact]
    public void Curves_evaluate_hermite_segments_and_clamp_outside_their_keys()
    {
        var linear = AnimationCurve.Linear(0f, 2f, 2f, 6f);
        Assert.Equal(4f, linear.Evaluate(1f), 1e-5f);
        Assert.Equal(3f, linear.Evaluate(0.5f), 1e-5f);
        Assert.Equal(2f, linear.Evaluate(-5f));
        Assert.Equal(6f, linear.Evaluate(9f));

        var smooth = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 1e-6f);
        Assert.Equal(0.028f, smooth.Evaluate(0.1f), 1e-6f); // 3s^2 - 2s^3: flat at the ends

        // Up and back down: the middle key is reached exactly, keys given out of order.
        var hill = new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(0f, 0f), new Keyframe(0.5f, 1f));
        Assert.Equal(1f, hill.Evaluate(0.5f));
        Assert.Equal(hill.Evaluate(0.25f), hill.Evaluate(0.75f), 1e-6f);
        // A curve without keys evaluates to 0 instead of throwing.
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
    }

    [Fact]
    public void A_curve_drives_a_tween_as_its_ease()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        var hill = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        // The curve's output scales the change from 0 to 10: output 1 at tick 30 gives 10, output
        // 0 at tick 60 gives 0. A finished tween therefore rests where its curve ends, not at its
        // target value.
        world.Tweens.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(hill);
        world.Step(30);
        Assert.Equal(10f, box.Value, 1e-3f);
        world.Step(30);
        Assert.Equal(0f, box.Value);
    }
}
