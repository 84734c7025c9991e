using PizzaKitchen.Benchmarks;

// Usage: dotnet run -c Release --project benchmarks/PizzaKitchen.Benchmarks [-- --objects N --ticks N]
var options = BenchmarkOptions.Parse(args);
var result = EngineTickBenchmark.Run(options);
Console.WriteLine(result.Report());
