using System.Runtime.CompilerServices;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Scenes;

/// <summary>
/// A single-instance component: the first one made wins, later ones destroy their own object.
/// The instance is kept per <see cref="World"/> (each running game has its own), not per process.
/// </summary>
public abstract class SceneController<T> : Component where T : SceneController<T>
{
    // Keyed by world and dropped with it; the table itself holds no game state of its own.
    private static readonly ConditionalWeakTable<World, StrongBox<T?>> Instances = new();

    /// <summary>The live instance in a world, or null.</summary>
    public static T? GetInstance(World world) => Instances.TryGetValue(world, out var box) ? box.Value : null;

    /// <summary>The live instance in this component's world.</summary>
    protected T? Instance => GetInstance(World);

    protected override void Awake()
    {
        var box = Instances.GetValue(World, static _ => new StrongBox<T?>());
        if (box.Value != null && !ReferenceEquals(box.Value, this))
        {
            Destroy(GameObject);
            return;
        }
        box.Value = (T)this;
        OnAwake();
    }

    protected override void OnDestroy()
    {
        // A duplicate that destroyed itself must not clear the instance it lost to.
        if (!Instances.TryGetValue(World, out var box) || !ReferenceEquals(box.Value, this)) return;
        box.Value = null;
        OnReleaseResource();
    }

    protected virtual void OnAwake() { }
    protected virtual void OnReleaseResource() { }
}
