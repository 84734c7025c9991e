using System.Collections;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Tests.Tweens;

/// <summary>Small fixtures shared by the tween tests; every test makes its own world.</summary>
internal static class TweenTestKit
{
    public static World NewWorld(int seed = 7) => new(new WorldOptions { RandomSeed = seed });

    /// <summary>A linear float tween on a box, the workhorse of the timing tests.</summary>
    public static Tweener<float> Linear(this World world, Box box, float to, float seconds) =>
        world.Tweens.To(() => box.Value, v => box.Value = v, to, seconds).SetEase(Ease.Linear).SetTarget(box);

    public static void AssertNoErrors(this World world) => Assert.Empty(world.Log.Errors);
}

internal sealed class Box
{
    public float Value;
}

internal sealed class Tint : Component, IColorable
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>Runs a routine given by the test.</summary>
internal sealed class RoutineHost : Component
{
    public Routine Run(IEnumerator body) => StartCoroutine(body);
}
