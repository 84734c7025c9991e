namespace PizzaKitchen.Benchmarks;

/// <summary>
/// Benchmark settings; <see cref="Backend"/> is "null" (draw list only) or "raylib" (drawn in a real
/// window); <see cref="Mode"/> "engine" (the object world) or "remote-config" (the game's start-up
/// with the remote configuration in flight).
/// </summary>
public sealed record BenchmarkOptions(int Objects = 1000, int WarmupTicks = 300, int Ticks = 2000, string Backend = "null", string Mode = "engine")
{
    public static BenchmarkOptions Parse(string[] args)
    {
        var options = new BenchmarkOptions();
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--backend")
            {
                options = args[i + 1] is "null" or "raylib"
                    ? options with { Backend = args[i + 1] }
                    : throw new ArgumentException($"--backend is 'null' or 'raylib', got '{args[i + 1]}'.");
                continue;
            }
            if (args[i] == "--mode")
            {
                options = args[i + 1] is "engine" or "remote-config"
                    ? options with { Mode = args[i + 1] }
                    : throw new ArgumentException($"--mode is 'engine' or 'remote-config', got '{args[i + 1]}'.");
                continue;
            }
            if (!int.TryParse(args[i + 1], out int value) || value <= 0)
                throw new ArgumentException($"'{args[i]}' needs a positive number, got '{args[i + 1]}'.");
            options = args[i] switch
            {
                "--objects" => options with { Objects = value },
                "--warmup" => options with { WarmupTicks = value },
                "--ticks" => options with { Ticks = value },
                _ => throw new ArgumentException($"Unknown option '{args[i]}'."),
            };
        }
        return options;
    }
}
