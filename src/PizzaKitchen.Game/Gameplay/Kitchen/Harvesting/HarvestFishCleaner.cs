using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The fish cleaner of the tool set: it hangs on the wall and does nothing.</summary>
public class HarvestFishCleaner : Component
{
}
