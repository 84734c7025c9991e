using PizzaKitchen.Benchmarks;

// Usage: dotnet run -c Release --project benchmarks/PizzaKitchen.Benchmarks [-- --objects N --ticks N --backend null|raylib --mode engine|remote-config]
// Or: dotnet run -c Release --project benchmarks/PizzaKitchen.Benchmarks -- labels [--objects N --ticks N]
if (args.Length > 0 && args[0] == "labels") return TextLabelBenchmark.Run(args[1..]);
var options = BenchmarkOptions.Parse(args);
if (options.Mode == "remote-config") return RemoteConfigBenchmark.Run(options);
if (options.Backend == "raylib") return RaylibBenchmark.Run(options);
var result = EngineTickBenchmark.Run(options);
Console.WriteLine(result.Report());
return 0;
