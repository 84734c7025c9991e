using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using PizzaKitchen.Engine;
using PizzaKitchen.Game;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The game's start-up and first ticks with the remote configuration in flight against a server
/// that never answers, beside the same run with the shipped settings (no host: nothing requested).
/// Reports the median tick and the bytes the main thread allocates per tick in each, and their ratio.
/// </summary>
public static class RemoteConfigBenchmark
{
    public static int Run(BenchmarkOptions options)
    {
        using var server = new SilentServer();
        // A first run pays for loading and compiling the game; neither measured run should.
        Measure(options with { Ticks = 100, WarmupTicks = 10 }, "");
        var quiet = Measure(options, "");
        var inFlight = Measure(options, server.BaseUrl);
        Console.WriteLine(quiet.Report("no host"));
        Console.WriteLine(inFlight.Report($"slow server ({server.Connections} connections held)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio median {inFlight.MedianMs / quiet.MedianMs:F2}, bytes per tick {inFlight.BytesPerTick - quiet.BytesPerTick:+0.0;-0.0;0} B"));
        return 0;
    }

    private static Result Measure(BenchmarkOptions options, string host)
    {
        var data = Directory.CreateTempSubdirectory("pk-bench-").FullName;
        try
        {
            var world = new World(new WorldOptions { RandomSeed = 7 });
            var start = Stopwatch.StartNew();
            GameEntry.Start(world, new GameStartOptions
            {
                DataFolder = data,
                // Long enough that every request is still waiting when the run ends.
                RemoteConfig = new VornServerSettings { Host = host, DocumentTimeout = TimeSpan.FromMinutes(5) },
            });
            double startMs = start.Elapsed.TotalMilliseconds;
            for (int i = 0; i < options.WarmupTicks; i++) world.Tick(draw: true);

            var samples = new double[options.Ticks];
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = new Stopwatch();
            for (int i = 0; i < options.Ticks; i++)
            {
                watch.Restart();
                world.Tick(draw: true);
                samples[i] = watch.Elapsed.TotalMilliseconds;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (world.Log.Errors.Count > 0) throw new InvalidOperationException("The game logged errors: " + world.Log.Errors[0].Message);
            world.Shutdown();
            return new Result(options.Ticks, startMs, EngineTickBenchmark.Median(samples), EngineTickBenchmark.Percentile(samples, 0.95),
                (double)allocated / options.Ticks);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private sealed record Result(int Ticks, double StartMs, double MedianMs, double P95Ms, double BytesPerTick)
    {
        public string Report(string what) => string.Create(CultureInfo.InvariantCulture,
            $"{what}: start-up {StartMs:F1} ms, ticks={Ticks} median={MedianMs:F4} ms p95={P95Ms:F4} ms allocated={BytesPerTick:F1} B/tick");
    }

    /// <summary>Accepts connections and never answers, so every request stays in flight.</summary>
    private sealed class SilentServer : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly List<TcpClient> _held = new();

        public SilentServer()
        {
            _listener.Start();
            _ = Task.Run(async () =>
            {
                try
                {
                    while (true)
                    {
                        var client = await _listener.AcceptTcpClientAsync();
                        lock (_held) _held.Add(client);
                    }
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
            });
        }

        public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

        public int Connections
        {
            get { lock (_held) return _held.Count; }
        }

        public void Dispose()
        {
            _listener.Stop();
            lock (_held) foreach (var client in _held) client.Dispose();
        }
    }
}
