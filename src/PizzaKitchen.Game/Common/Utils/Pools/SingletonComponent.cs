using System.Runtime.CompilerServices;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Utils.Pools;

/// <summary>
/// A component that exists once per world, made on first use on an object named "~" + the type's
/// name and kept across scene loads. A second one destroys its own object. Once the instance is
/// destroyed, <see cref="Instance"/> makes no new one for the rest of that world's run.
/// The one instance is per <see cref="World"/>, not per process, because tests run many worlds at once.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    // Per world: the stored instance and the destroyed flag. Dropped with its world.
    private static readonly ConditionalWeakTable<World, Slot> Slots = new();

    /// <summary>The container, when the object was made through one; the base itself does not use it.</summary>
    [Inject(Optional = true)] protected DiContainer? Container;

    /// <summary>The world's instance, made on first use; null after it was destroyed.</summary>
    public static T? Instance(World world)
    {
        var slot = Slots.GetValue(world, static _ => new Slot());
        if (slot.Instance == null && !slot.Destroyed)
            world.CreateObject("~" + typeof(T).Name).AddComponent<T>(); // its Awake stores it
        return slot.Instance;
    }

    public static M? GetInstanceAs<M>(World world) where M : class => Instance(world) as M;

    protected override void Awake()
    {
        var slot = Slots.GetValue(World, static _ => new Slot());
        if (slot.Instance != null && !ReferenceEquals(slot.Instance, this))
        {
            GameObject.Destroy();
            return;
        }
        slot.Instance = (T)this;
        GameObject.DontDestroyOnLoad();
        OnAwake();
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by its own Awake never ran OnAwake, so it has nothing to release.
        if (!Slots.TryGetValue(World, out var slot) || !ReferenceEquals(slot.Instance, this)) return;
        slot.Instance = null;
        slot.Destroyed = true;
        OnReleaseResource();
    }

    protected virtual void OnAwake() { }
    protected virtual void OnReleaseResource() { }

    private sealed class Slot
    {
        public T? Instance;
        public bool Destroyed;
    }
}
