namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>One placement of a network for one ad type, as the waterfall sees it. Used on the main thread.</summary>
public interface IAdsZone : IDisposable
{
    /// <summary>The load request succeeded.</summary>
    event Action OnLoad;
    /// <summary>The load request failed.</summary>
    event Action OnFailedLoad;
    MediationZoneDataProxy ZoneData { get; }
    /// <summary>The zone holds an ad ready to show.</summary>
    bool IsLoaded { get; }
    /// <summary>A load request is out (the kinds that track it).</summary>
    bool IsLoadingInProgress { get; }
    void Load();
}
