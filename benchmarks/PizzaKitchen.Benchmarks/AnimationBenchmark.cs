using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Core.Characters;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// Character rigs (a body, its picture, a shadow, three sparkles, an arm and a hand) breathing on the
/// animation player with the friends' controller, against the same rigs breathing by four plain
/// looping tweens each (bob, breath in y and x, the shadow). Reports both ticks and their ratio.
/// The player also holds the sparkles and the hand hidden, which the tweens leave alone.
/// </summary>
public static class AnimationBenchmark
{
    private const float Spacing = 0.5f;

    public static int Run(BenchmarkOptions options)
    {
        int rigs = Math.Min(options.Objects, 2000);
        var player = Measure(options, rigs, usePlayer: true);
        var tweens = Measure(options, rigs, usePlayer: false);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"rigs={rigs} ticks={options.Ticks} player: median={player.Median:F4} ms p95={player.P95:F4} ms allocated={player.Bytes:F1} B/tick; " +
            $"tweens: median={tweens.Median:F4} ms p95={tweens.P95:F4} ms allocated={tweens.Bytes:F1} B/tick; ratio={player.Median / tweens.Median:F2}"));
        return 0;
    }

    private static (double Median, double P95, double Bytes) Measure(BenchmarkOptions options, int rigs, bool usePlayer)
    {
        var world = new World(new WorldOptions { RandomSeed = 7 });
        var sprite = world.Rendering.Placeholder("Part");
        for (int i = 0; i < rigs; i++)
        {
            var root = world.CreateObject($"Rig{i}");
            root.Transform.LocalPosition = new Vector3(i % 40 * Spacing, i / 40 * Spacing, 0f);
            var body = Rig(root, sprite);
            if (usePlayer)
                root.AddComponent<AnimationPlayer>().Controller = CharacterAnimations.Friend("Bench", 1f + i % 5 * 0.06f);
            else
            {
                float period = CharacterAnimations.BreathSeconds * (1f + i % 5 * 0.06f) / 2f;
                body.MoveByY(0.04f, period).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                body.ScaleY(1.025f, period).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                body.ScaleX(0.9875f, period).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                root.Transform.Find(CharacterAnimations.Shadow)!.ScaleTo(0.97f, period).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
        }
        for (int i = 0; i < options.WarmupTicks; i++) world.Tick();
        var samples = new double[options.Ticks];
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (int i = 0; i < options.Ticks; i++)
        {
            watch.Restart();
            world.Tick();
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (world.Log.Errors.Count > 0) throw new InvalidOperationException("The benchmark world logged errors: " + world.Log.Errors[0].Message);
        return (EngineTickBenchmark.Median(samples), EngineTickBenchmark.Percentile(samples, 0.95), (double)allocated / options.Ticks);
    }

    // The parts the friends' controller animates, named as it names them.
    private static Transform Rig(GameObject root, Sprite sprite)
    {
        root.AddChild(CharacterAnimations.Shadow).AddComponent<SpriteRenderer>().Sprite = sprite;
        var body = root.AddChild(CharacterAnimations.Body);
        body.AddChild("Picture").AddComponent<SpriteRenderer>().Sprite = sprite;
        for (int i = 0; i < CharacterAnimations.SparkleCount; i++) body.AddChild($"Sparkle{i}").AddComponent<SpriteRenderer>().Sprite = sprite;
        body.AddChild("Arm");
        root.AddChild(CharacterAnimations.Hand).AddComponent<SpriteRenderer>().Sprite = sprite;
        return body.Transform;
    }
}
