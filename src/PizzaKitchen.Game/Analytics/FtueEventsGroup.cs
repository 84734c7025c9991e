/*
 * Reports the start and end of the first-time experience, guarding each with its own stored flag,
 * where true means the event has not been sent yet.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Analytics;

/// <summary>"ftue_begin" and "ftue_end", each once in the life of the install (nothing in the game calls them).</summary>
public class FtueEventsGroup : AbstractEventsGroup
{
    [Inject] private PreferencesStore _prefs = null!;
    private SerializedPrefsBool? _beginFirstStart;
    private SerializedPrefsBool? _endFirstStart;

    protected override string _groupTitle => "FTUE";

    /// <summary>
    /// The flag object is made on first use, since _prefs is only available after injection.
    /// </summary>
    public void Begin() => SendOnce(_beginFirstStart ??= new SerializedPrefsBool(_prefs, PrefsKeys.FtueBeginFirstStart, true), "ftue_begin");

    public void End() => SendOnce(_endFirstStart ??= new SerializedPrefsBool(_prefs, PrefsKeys.FtueEndFirstStart, true), "ftue_end");

    private void SendOnce(SerializedPrefsBool firstStart, string value)
    {
        if (!firstStart.Value) return;
        // Cleared before logging, so a failure in LogEvent loses the event rather than sending it
        // twice later.
        firstStart.Value = false;
        LogEvent(value);
    }
}
