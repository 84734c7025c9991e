using System.Diagnostics;
using PizzaKitchen.Engine.Hosting;

namespace PizzaKitchen.Tests.Shared;

/// <summary>Stepping while web requests run on worker threads: their answers come in real time, not in ticks.</summary>
public static class NetworkSteps
{
    /// <summary>Ticks the game, a little real time apart, until the condition holds.</summary>
    public static void TickUntil(this HeadlessHost host, Func<bool> condition, double realSeconds = 40)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds) throw new TimeoutException("The game did not get there in time.");
            Thread.Sleep(2);
            host.Step();
        }
    }
}
