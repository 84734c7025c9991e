using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Gathering.Device;

/// <summary>
/// Fills its device the first time its object is active, and again at each later opening (back from
/// the device page another pizza may be chosen); the device's connect button goes on to the cycle's next step.
/// </summary>
public class DeviceLoadScreen : Component
{
    [Inject] private CycleController _cycleController = null!;
    // Handed over with the cycle controller; the next step's load goes through the cycle.
    [Inject] private ILevelChanger _levelChanger = null!;

    // Scene data.
    internal FoodCollectDevice FoodCollectMMpage = null!;

    public FoodCollectDevice Device => FoodCollectMMpage;
    public ILevelChanger LevelChanger => _levelChanger;

    private bool _started;

    /// <summary>Fills the device with the cycle's pizza.</summary>
    protected override void Start()
    {
        _started = true;
        FoodCollectMMpage.Init(NextLevel);
    }

    /// <summary>A later opening shows the pizza chosen since.</summary>
    protected override void OnEnable()
    {
        if (_started) FoodCollectMMpage.Init(NextLevel);
    }

    public void NextLevel() => _cycleController.GotoNextAction();
}
