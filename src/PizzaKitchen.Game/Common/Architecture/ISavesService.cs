namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>What the rest of the game asks of the saves record.</summary>
public interface ISavesService
{
    /// <summary>The app has been started before (this record, or the mark an older version left).</summary>
    bool AppStarted { get; }

    /// <summary>The stored traffic source; null when there is none (an empty one counts as none).</summary>
    string? TrafficSource { get; }

    UserSettings UserSettings { get; }

    /// <summary>Marks the app as started, once.</summary>
    void AppStart();

    void SetTrafficSource(string? trafficSource);

    /// <summary>
    /// True, and saved, when the funnel event of <paramref name="screenId"/> has not been reported
    /// in game cycle <paramref name="cycleId"/> or a later one; false otherwise.
    /// </summary>
    bool CheckFunnelsEvent(string screenId, int cycleId);

    /// <summary>Writes the whole record; false (logged) when it could not be written.</summary>
    bool Save();
}
