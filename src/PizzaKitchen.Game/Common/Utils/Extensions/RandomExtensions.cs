namespace PizzaKitchen.Game.Common.Utils.Extensions;

public static class RandomExtensions
{
    // 2^24 steps: every value k / 2^24 is an exact float, so both bounds can come out.
    private const int FloatSteps = 1 << 24;

    /// <summary>A uniform float in [min, max], both bounds included.</summary>
    public static float Range(this Random random, float min, float max) =>
        min + (max - min) * (random.Next(FloatSteps + 1) / (float)FloatSteps);
}
