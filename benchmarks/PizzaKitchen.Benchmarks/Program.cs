using PizzaKitchen.Benchmarks;

// Usage: dotnet run -c Release --project benchmarks/PizzaKitchen.Benchmarks [-- --mode tick|frame|cpu|startup --objects N --ticks N --runs N]
var options = BenchmarkOptions.Parse(args);
switch (options.Mode)
{
    case "frame": return RaylibBenchmark.Frame(options);
    case "cpu": return RaylibBenchmark.Cpu(options);
    case "startup": return StartupBenchmark.Run(options);
    case StartupBenchmark.EmptyWindowChild: return StartupBenchmark.EmptyWindow();
}
Console.WriteLine(EngineTickBenchmark.Run(options).Report());
return 0;
