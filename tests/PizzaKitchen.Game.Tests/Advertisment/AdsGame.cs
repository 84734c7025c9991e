using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Advertisment;

/// <summary>
/// The shared game rig with a chosen ad simulation, on a wall clock that moves one tick with each
/// step: the simulated network's answer delay passes in ticks, not in real time. Its reports still
/// come on worker threads, so a wait keeps stepping until they have arrived.
/// </summary>
public sealed class AdsGame : IDisposable
{
    /// <summary>How long a wait may take in real time before it fails (the machine may be loaded).</summary>
    public static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(30);
    private static readonly DateTimeOffset ClockStart = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);

    public AdsGame(AdsSimulationMode mode = AdsSimulationMode.Off, string? dataFolder = null, LevelId start = LevelId.Logo) =>
        Rig = new GameRig(start.ToString(), dataFolder, host: new HeadlessHostOptions { WallClock = Clock },
            options: o => o with { AdsSimulation = mode }, freshStart: true);

    public FakeTimeProvider Clock { get; } = new(ClockStart);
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

    /// <summary>
    /// One tick, the wall clock moved with it. The clock moves only once the reports already made
    /// have run on their worker thread, so a tick's answers never overtake the ones before them.
    /// </summary>
    public void Step()
    {
        var network = Behavior.Network;
        if (!SpinWait.SpinUntil(() => !network.HasPendingReports, WallLimit))
            throw new HostCheckException("The simulated network's reports never ran");
        Clock.Advance(TimeSpan.FromSeconds(1.0 / GameTime.TicksPerSecond));
        Host.Step();
    }

    /// <summary>Steps until the condition holds; fails after <see cref="WallLimit"/> of real time.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > WallLimit) throw new HostCheckException($"Timed out waiting for: {what}");
            Step();
        }
    }

    /// <summary>Steps ticks for a stretch of the wall clock.</summary>
    public void Idle(TimeSpan time)
    {
        var end = Clock.GetUtcNow() + time;
        while (Clock.GetUtcNow() < end) Step();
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
