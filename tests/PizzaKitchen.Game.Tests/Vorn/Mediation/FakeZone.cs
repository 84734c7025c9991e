/*
 * Plays a banner or interstitial zone without an ad SDK: the calls made on it are kept as words in
 * Trace, and a load stays open until the test calls Answer.
 */
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Tests.Vorn.Mediation;

/// <summary>A zone the test answers by hand; it keeps what happened to it.</summary>
public sealed class FakeZone(string name, MediationNetwork network = MediationNetwork.CrosspromoBackFill) : IBannerZone, IInterstitialZone
{
    public event Action OnLoad = delegate { };
    public event Action OnFailedLoad = delegate { };

    public MediationZoneDataProxy ZoneData { get; } = new(network, name);
    public bool IsLoaded { get; set; }
    public bool IsLoadingInProgress { get; set; }
    public List<string> Trace { get; } = new();

    public void Load()
    {
        Trace.Add("load");
        IsLoadingInProgress = true;
    }

    public void Answer(bool filled)
    {
        // Both flags are set before the event is raised, so a listener reading them in its handler
        // sees the result of the load.
        IsLoadingInProgress = false;
        IsLoaded = filled;
        if (filled) OnLoad();
        else OnFailedLoad();
    }

    public void Dispose()
    {
        Trace.Add("dispose");
        IsLoaded = false;
    }

    public void Show() => Trace.Add("show");
    public void Show(string tag) => Trace.Add("show " + tag);
    public void Hide() => Trace.Add("hide");
    public void Pause(bool status) => Trace.Add("pause " + status);
}
