using PizzaKitchen.Engine;

namespace PizzaKitchen.Tests.Shared;

/// <summary>Ticks a bare world (no host) the way a host would, one fixed step at a time.</summary>
internal static class WorldSteps
{
    public static void Step(this World world, int ticks = 1)
    {
        for (int i = 0; i < ticks; i++) world.Tick();
    }
}
