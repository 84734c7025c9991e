using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters;

/// <summary>A network's SDK version, as the debug panel lists it.</summary>
public abstract class AbstractAdapterVersionHolder : IVersionHolder
{
    public abstract string Name { get; }
    public abstract string Version { get; }
}
