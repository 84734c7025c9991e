using System.Globalization;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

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

    [Inject] private IGameCycleState _cycleController = null!;

    /// <summary>The number of completed game cycles.</summary>
    public int CycleNumber => _cycleController.CycleNumber;

    public string CurrentGameCycleId => CycleNumber.ToString(CultureInfo.InvariantCulture);
}
