namespace PizzaKitchen.Benchmarks;

/// <summary>
/// Benchmark settings. <see cref="Mode"/>: "tick" (the object world, draw list only, the null
/// backend; "engine" is the same), "frame" (drawn in a real window, against the plain Raylib
/// reference), "cpu" (a paced 600-tick run's CPU against the reference), "startup" (start-up to the
/// first shown frame against an empty Raylib window) or "remote-config" (the game's start-up with
/// the remote configuration in flight) or "animation" (character rigs on the animation player
/// against the same motions as plain tweens) or "dough", "sauce" and "pizza" (scripted plays of those levels) or
/// "harvest" (scripted plays of the harvesting level) or "serving" (the serving level played by script) or
/// "food" (the food collection level played by script) or "debug" (the debug panel closed, and open
/// on a long log) or "memory" (peak resident memory of every
/// scene against the plain Raylib program) or "text" (the Hindi converter and the censor, a call each)
/// or "ride" (the delivery ride cruising with the scenery fading to the friend's biome).
/// </summary>
public sealed record BenchmarkOptions(int Objects = 1000, int WarmupTicks = 300, int Ticks = 2000, string Mode = "tick", int Runs = 5)
{
    public static readonly string[] Modes = ["tick", "frame", "cpu", "startup", "remote-config", "animation", "dough", "sauce", "pizza", "harvest", "food", "serving", "ads", "debug", "memory", "text", "ride", MemoryBenchmark.ReferenceChild, MemoryBenchmark.ScenesChild, StartupBenchmark.EmptyWindowChild];

    public static BenchmarkOptions Parse(string[] args)
    {
        var options = new BenchmarkOptions();
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] is "--mode" or "--backend")
            {
                // "--backend raylib" is the older name of the frame mode.
                var mode = args[i] == "--backend" ? args[i + 1] switch { "raylib" => "frame", "null" => "tick", var other => other } : args[i + 1];
                if (mode == "engine") mode = "tick";
                options = Modes.Contains(mode)
                    ? options with { Mode = mode }
                    : throw new ArgumentException($"--mode is one of {string.Join(", ", Modes[..^3])}, got '{args[i + 1]}'.");
                continue;
            }
            if (!int.TryParse(args[i + 1], out int value) || value <= 0)
                throw new ArgumentException($"'{args[i]}' needs a positive number, got '{args[i + 1]}'.");
            options = args[i] switch
            {
                "--objects" => options with { Objects = value },
                "--warmup" => options with { WarmupTicks = value },
                "--ticks" => options with { Ticks = value },
                "--runs" => options with { Runs = value },
                _ => throw new ArgumentException($"Unknown option '{args[i]}'."),
            };
        }
        return options;
    }
}
