using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>The play-time counter (total and current session).</summary>
public class AppTimeCounterService : Component, IInitializable
{
    public void Initialize() { }
}
