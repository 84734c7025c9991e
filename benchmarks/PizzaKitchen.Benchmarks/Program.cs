using PizzaKitchen.Benchmarks;

// Usage: dotnet run -c Release --project benchmarks/PizzaKitchen.Benchmarks [-- --mode tick|frame|cpu|startup|remote-config|animation|dough|sauce|pizza|harvest|food|serving|ads|debug|memory|text|ride --objects N --ticks N --runs N]
// Or: dotnet run -c Release --project benchmarks/PizzaKitchen.Benchmarks -- labels [--objects N --ticks N]
// Or: dotnet run -c Release --project benchmarks/PizzaKitchen.Benchmarks -- --mask 1024 [--upload]
if (args.Length > 0 && args[0] == "labels") return TextLabelBenchmark.Run(args[1..]);
if (args.Length > 0 && args[0] == "--mask") return MaskBenchmark.Run(args[1..]);
var options = BenchmarkOptions.Parse(args);
switch (options.Mode)
{
    case "frame": return RaylibBenchmark.Frame(options);
    case "cpu": return RaylibBenchmark.Cpu(options);
    case "startup": return StartupBenchmark.Run(options);
    case "remote-config": return RemoteConfigBenchmark.Run(options);
    case "animation": return AnimationBenchmark.Run(options);
    case "dough": return DoughBenchmark.Run(options);
    case "sauce": return SauceBenchmark.Run(options);
    case "pizza": return PizzaBenchmark.Run(options);
    case "harvest": return HarvestBenchmark.Run(options);
    case "food": return FoodCollectionBenchmark.Run(options);
    case "text": return TextBenchmark.Run(options);
    case "ads": return AdsBenchmark.Run(options);
    case "debug": return DebugBenchmark.Run(options);
    case "ride": return RideBenchmark.Run(args.Contains("--ticks") ? options : options with { Ticks = RideBenchmark.DefaultTicks });
    case "serving": return ServingBenchmark.Run(options);
    // A scene's few seconds are enough for its peak; the other modes' 2,000 ticks would be 19 scenes of half a minute.
    case "memory": return MemoryBenchmark.Run(args.Contains("--ticks") ? options : options with { Ticks = MemoryBenchmark.DefaultTicks });
    case MemoryBenchmark.ReferenceChild: return MemoryBenchmark.Reference(options);
    case MemoryBenchmark.ScenesChild: return MemoryBenchmark.Scenes(options);
    case StartupBenchmark.EmptyWindowChild: return StartupBenchmark.EmptyWindow();
}
Console.WriteLine(EngineTickBenchmark.Run(options).Report());
return 0;
