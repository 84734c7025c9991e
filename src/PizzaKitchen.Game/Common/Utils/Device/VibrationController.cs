using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>Vibration with its saved switch.</summary>
public class VibrationController : IInitializable
{
    public void Initialize() { }
}
