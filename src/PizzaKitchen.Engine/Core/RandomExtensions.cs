namespace PizzaKitchen.Engine;

/// <summary>
/// Ranges drawn from a <see cref="Random"/> (pass <see cref="World.Random"/>, seeded in tests).
/// The bounds may come in either order: (2, 5) and (5, 2) draw from the same range.
/// </summary>
public static class RandomExtensions
{
    // 2^24 steps: every value k / 2^24 is an exact float, so both bounds can come out.
    private const int FloatSteps = 1 << 24;

    /// <summary>A uniform float between the bounds, both included.</summary>
    public static float Range(this Random random, float a, float b) =>
        a + (b - a) * (random.Next(FloatSteps + 1) / (float)FloatSteps);

    /// <summary>A uniform whole number from the lower bound (included) to the upper one (excluded); equal bounds give that bound.</summary>
    public static int Range(this Random random, int a, int b)
    {
        if (a == b) return a;
        return a < b ? random.Next(a, b) : random.Next(b, a);
    }
}
