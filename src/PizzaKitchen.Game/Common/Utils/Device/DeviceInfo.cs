using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>Screen and device facts, refreshed every frame.</summary>
public class DeviceInfo : ITickable
{
    public void Tick() { }
}
