/*
 * Checks that a colour gradient sorts and clamps its keys, blends linearly between neighbours and
 * holds the end colours outside them.
 */
namespace PizzaKitchen.Engine.Tests.Core;

public class GradientTests
{
    /// <summary>
    /// Must stay above Sunset: static fields are initialised in written order, and Sunset reads
    /// this one.
    /// </summary>
    private static readonly Color Orange = new(1f, 0.5f, 0f);

    // Keys given out of order: red at 0.2, blue at 1, orange at 0.6.
    private static readonly Gradient Sunset = new(
        new GradientColorKey(Color.Red, 0.2f), new GradientColorKey(Color.Blue, 1f), new GradientColorKey(Orange, 0.6f));

    /// <summary>
    /// At 0.4, halfway from red (0.2) to orange (0.6), green is 0.25. At 0.8, halfway from orange
    /// to blue, all three channels mix.
    /// </summary>
    public static TheoryData<float, Color> Samples => new()
    {
        { -1f, Color.Red },
        { 0f, Color.Red },
        { 0.2f, Color.Red },
        { 0.4f, new Color(1f, 0.25f, 0f) },
        { 0.6f, Orange },
        { 0.8f, new Color(0.5f, 0.25f, 0.5f) },
        { 1f, Color.Blue },
        { 2f, Color.Blue },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Evaluate_blends_between_neighbouring_keys_and_holds_past_the_ends(float time, Color expected)
    {
        var c = Sunset.Evaluate(time);
        // The channel differences are summed and allowed a small total, as blending leaves
        // rounding errors.
        Assert.True(MathF.Abs(c.R - expected.R) + MathF.Abs(c.G - expected.G) + MathF.Abs(c.B - expected.B) + MathF.Abs(c.A - expected.A) < 1e-4f,
            $"at {time}: {c}");
    }

    [Fact]
    public void Keys_are_kept_in_time_order_clamped_and_none_is_white()
    {
        Assert.Equal([0.2f, 0.6f, 1f], Sunset.ColorKeys.Select(k => k.Time));
        // Clamping gives 1 and 0, which then come out in order.
        var clamped = new Gradient(new GradientColorKey(Color.Green, 3f), new GradientColorKey(Color.Red, -1f));
        Assert.Equal([0f, 1f], clamped.ColorKeys.Select(k => k.Time));
        Assert.Equal(Color.White, new Gradient().Evaluate(0.5f));
        // Two keys at one time switch there without blending.
        var step = new Gradient(new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Red, 0.5f), new GradientColorKey(Color.Blue, 0.5f));
        // Exactly on the shared time the earlier key wins; blue starts just past it.
        Assert.Equal(Color.Red, step.Evaluate(0.5f));
        Assert.Equal(Color.Blue, step.Evaluate(0.51f));
    }
}
