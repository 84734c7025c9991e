using PizzaKitchen.Benchmarks;

// Usage: dotnet run -c Release --project benchmarks/PizzaKitchen.Benchmarks [-- --objects N --ticks N --backend null|raylib --mode engine|remote-config]
var options = BenchmarkOptions.Parse(args);
if (options.Mode == "remote-config") return RemoteConfigBenchmark.Run(options);
if (options.Backend == "raylib") return RaylibBenchmark.Run(options);
var result = EngineTickBenchmark.Run(options);
Console.WriteLine(result.Report());
return 0;
