using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Gameplay.Core;
using System.Globalization;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The tables of the analytics events: screen ids by level and the current game cycle.</summary>
public class AnalyticsEventsData
{
    /// <summary>Screen ids of the levels that report a screen; the logo, the dough level and the demo have none.</summary>
    public static readonly IReadOnlyDictionary<LevelId, string> ScenesIds = new Dictionary<LevelId, string>
    {
        [LevelId.MainMenu] = "MainMenu",
        [LevelId.FoodCollection] = "FoodCollection",
        [LevelId.StuffHarvesting] = "StuffHarvesting",
        [LevelId.SauceCooking] = "SauceCooking",
        [LevelId.PizzaCooking] = "PizzaCooking",
        [LevelId.ClientHunting] = "ClientHunting",
        [LevelId.VantoRacing] = "VantoRacing",
        [LevelId.PizzaServing] = "PizzaServing",
    };

    [Inject] private PreferencesStore _prefs = null!;

    // The cycle controller's count of completed cycles, read from its preference.
    public int CycleNumber => _prefs.GetInt(PrefsKeys.GameplayCycleIndexSave, 0);

    public string CurrentGameCycleId => CycleNumber.ToString(CultureInfo.InvariantCulture);
}
