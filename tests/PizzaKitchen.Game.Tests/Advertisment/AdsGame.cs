using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Tests.Advertisment;

/// <summary>
/// The shared game rig with a chosen ad simulation, on a wall clock that moves one tick with each
/// step: the simulated networks' answer delays pass in ticks, not in real time. Their answers still
/// come on worker threads, so a step first waits until the answers due have run.
/// </summary>
public sealed class AdsGame : IDisposable
{
    /// <summary>How long a wait may take in real time before it fails (the machine may be loaded).</summary>
    public static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(30);
    private static readonly DateTimeOffset ClockStart = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);

    /// <param name="startMediation">Starts the mediation at once on the run's documents when the networks are simulated.</param>
    public AdsGame(AdsSimulationMode mode = AdsSimulationMode.Off, string? dataFolder = null, LevelId start = LevelId.Logo, bool startMediation = true)
    {
        Rig = new GameRig(start.ToString(), dataFolder, host: new HeadlessHostOptions { WallClock = Clock },
            options: o => o with { AdsSimulation = mode }, freshStart: true);
        if (startMediation && mode != AdsSimulationMode.Off) Mediation.Init();
    }

    public FakeTimeProvider Clock { get; } = new(ClockStart);
    public GameRig Rig { get; }
    public HeadlessHost Host => Rig.Host;
    public GameApp App => Rig.App;
    public World World => Host.World;
    public AdvertismentController Ads => Resolve<AdvertismentController>();
    public MediationAdBehavior Behavior => Resolve<MediationAdBehavior>();
    public MediationController Mediation => Resolve<MediationController>();
    public SimulatedAdSdks Sdks => Resolve<SimulatedAdSdks>();

    /// <summary>A mediation document with the three ad types and no zone: the types exist, nothing ever loads.</summary>
    public static MediationData NoZones() => new()
    {
        AdTypesData = [new() { AdType = AdType.Banner, ZonesData = [] }, new() { AdType = AdType.Interstitial, ZonesData = [] },
            new() { AdType = AdType.Rewarded, ZonesData = [] }],
    };

    /// <summary>One ad type's waterfall of zones of one network.</summary>
    public static MediationAdTypeData Zones(AdType adType, MediationNetwork network, params string[] zoneIds) =>
        new() { AdType = adType, ZonesData = zoneIds.Select(id => new MediationZoneData { Network = network, DefaultZoneId = id }).ToList() };

    /// <summary>Starts the mediation now, on a mediation document of the test's when given (else the run's).</summary>
    public void StartMediation(MediationData? mediation = null)
    {
        if (mediation != null) Resolve<VornDataHolder>().SetMediationData(mediation);
        Mediation.Init();
    }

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
        var sdks = Sdks;
        if (!SpinWait.SpinUntil(() => !sdks.HasPendingReports, WallLimit))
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
