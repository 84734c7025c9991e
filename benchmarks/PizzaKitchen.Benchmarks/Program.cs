using PizzaKitchen.Benchmarks;

// Usage: dotnet run -c Release --project benchmarks/PizzaKitchen.Benchmarks [-- --objects N --ticks N --backend null|raylib]
var options = BenchmarkOptions.Parse(args);
if (options.Backend == "raylib") return RaylibBenchmark.Run(options);
var result = EngineTickBenchmark.Run(options);
Console.WriteLine(result.Report());
return 0;
