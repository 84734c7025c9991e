using System.Globalization;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Analytics;

/// <summary>A second table of screens for the timers' events (empty; not bound).</summary>
public class AdvanceEventsData
{
    public static readonly Dictionary<LevelId, string> ScenesIds = new();

    [Inject] private IGameCycleState _cycleController = null!;

    public string CurrentGameCycleId => _cycleController.CycleNumber.ToString(CultureInfo.InvariantCulture);
}
