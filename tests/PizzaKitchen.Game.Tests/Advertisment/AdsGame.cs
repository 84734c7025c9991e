using System.Diagnostics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Game.Tests.Advertisment;

/// <summary>
/// The shared game rig with a chosen ad simulation.
/// The simulated network answers on worker threads in real time, so waits here poll the clock too.
/// </summary>
public sealed class AdsGame : IDisposable
{
    public static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(10);

    public AdsGame(AdsSimulationMode mode = AdsSimulationMode.Off, string? dataFolder = null, LevelId start = LevelId.Logo) =>
        Rig = new GameRig(start.ToString(), dataFolder, options: o => o with { AdsSimulation = mode });

    public GameRig Rig { get; }
    public HeadlessHost Host => Rig.Host;
    public GameApp App => Rig.App;
    public World World => Host.World;
    public AdvertismentController Ads => Resolve<AdvertismentController>();
    public MediationAdBehavior Behavior => Resolve<MediationAdBehavior>();

    public T Resolve<T>() => App.Container.Resolve<T>();

    /// <summary>Every line of a tag so far, start-up included (the log keeps them whether the tag is on or not).</summary>
    public List<string> LinesOf(string tag) =>
        Resolve<IDebugService>().GetTags().FirstOrDefault(h => h.Tag == tag)?.Messages.Select(m => m.Message).ToList() ?? [];

    /// <summary>Steps ticks, letting real time pass, until the condition holds; fails after <see cref="WallLimit"/>.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > WallLimit) throw new HostCheckException($"Timed out waiting for: {what}");
            Thread.Sleep(5);
            Host.Step();
        }
    }

    /// <summary>Steps ticks for a stretch of real time.</summary>
    public void Idle(TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < time)
        {
            Thread.Sleep(5);
            Host.Step();
        }
    }

    /// <summary>Runs a report on a thread of its own, as an ad SDK would, and waits for it.</summary>
    public static void OnWorkerThread(Action report)
    {
        var thread = new Thread(() => report());
        thread.Start();
        thread.Join();
    }

    /// <summary>The open simulated ad, or null.</summary>
    public SimulatedAdView? OpenAd => World.Scenes.Persistent.First<SimulatedAdView>();

    public void Dispose() => Rig.Dispose();
}
