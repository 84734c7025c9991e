/*
 * Checks a component that exists once per world. Instance finds the living one or makes it on an
 * object in the persistent scene, and returns null once that one has been destroyed. Jukebox
 * counts the two hooks, which shows which component really took the role.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.Tests.Common.Utils.Pools;

public class SingletonComponentTests
{
    private sealed class Jukebox : SingletonComponent<Jukebox>
    {
        public int Awakes, Releases;
        protected override void OnAwake() => Awakes++;
        protected override void OnReleaseResource() => Releases++;
    }

    [Fact]
    public void The_instance_is_made_once_per_world_on_a_kept_object()
    {
        var world = new World();
        var other = new World();

        var jukebox = Jukebox.Instance(world)!;

        Assert.Same(jukebox, Jukebox.Instance(world));
        Assert.Equal("~Jukebox", jukebox.Name);
        Assert.Same(world.Scenes.Persistent, jukebox.GameObject.Scene);
        Assert.Equal(1, jukebox.Awakes);
        Assert.NotSame(jukebox, Jukebox.Instance(other));
        Assert.Same(jukebox, Jukebox.GetInstanceAs<Component>(world));
    }

    /// <summary>
    /// The duplicate runs neither hook. Were it to release on its way out, it could free what the
    /// first instance still uses.
    /// </summary>
    [Fact]
    public void A_second_component_destroys_its_own_object_and_releases_nothing()
    {
        var world = new World();
        var first = world.CreateObject("First").AddComponent<Jukebox>();
        var second = world.CreateObject("Second").AddComponent<Jukebox>();

        world.Tick();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(0, second.Awakes);
        Assert.Equal(0, second.Releases);
        Assert.Same(first, Jukebox.Instance(world));
    }

    [Fact]
    public void After_the_instance_is_destroyed_no_new_one_is_made()
    {
        var world = new World();
        var jukebox = Jukebox.Instance(world)!;

        jukebox.GameObject.Destroy();
        // The destruction is checked after a tick, once the world has carried it out.
        world.Tick();

        Assert.Equal(1, jukebox.Releases);
        // Callers must allow for null here, since asking again after destruction doesn't bring the
        // instance back.
        Assert.Null(Jukebox.Instance(world));
    }
}
