using System.Runtime.CompilerServices;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// A switch that lives as long as the running game: false at every start, never stored. Kept per
/// world rather than in a static field, so games that share a process (tests) do not share it.
/// </summary>
public sealed class RunFlag
{
    private readonly ConditionalWeakTable<World, StrongBox<bool>> _values = new();

    public bool Get(World world) => _values.TryGetValue(world, out var box) && box.Value;

    public void Set(World world, bool value) => _values.GetOrCreateValue(world).Value = value;
}
