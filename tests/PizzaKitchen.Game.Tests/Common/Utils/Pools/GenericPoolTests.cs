/*
 * Checks a pool that makes component instances from a template, hands them out and takes them back
 * for reuse. The constructor fills the pool to its capacity with inactive instances under a holder
 * object; taking one moves it from the free ones to those in use, and releasing reverses that.
 * Capacity is only the starting stock, since an empty pool makes another instance on demand. The
 * tests follow the two counts, the active flag and the parent through these moves, then cover
 * injection, destroyed instances and a bad template.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.Tests.Common.Utils.Pools;

public class GenericPoolTests
{
    private sealed class Mixer;

    private sealed class SoundItem : Component
    {
        /// <summary>
        /// Optional, so that pools built without a container can still make this component; the
        /// field then stays null.
        /// </summary>
        [Inject(Optional = true)] public Mixer? Mixer = null;
        /// <summary>
        /// Lets a test tell an instance that has woken from one that is still asleep.
        /// </summary>
        public int Awakes;
        protected override void Awake() => Awakes++;
    }

    /// <summary>
    /// The name given here shows up in each instance, in the holder's name with "Pool" added, and
    /// in the GetInfo text, so changing it breaks those assertions.
    /// </summary>
    private static readonly Template SoundItemTemplate = new("SoundItemPoolObject", root => root.AddComponent<SoundItem>());

    /// <summary>
    /// Capacity 0 gives a pool with nothing in stock, so the first take has to make an instance.
    /// </summary>
    private static (World World, GenericPool<SoundItem> Pool) NewPool(int capacity = 5)
    {
        var world = new World();
        return (world, new GenericPool<SoundItem>(world, null, SoundItemTemplate, capacity));
    }

    [Fact]
    public void A_new_pool_holds_its_capacity_of_inactive_instances_under_the_named_holder()
    {
        var world = new World();
        var owner = world.CreateObject("SoundManager").Transform;

        var pool = new GenericPool<SoundItem>(world, null, SoundItemTemplate, 5, owner);

        Assert.Equal(5, pool.FreeToUseObjectsCount);
        Assert.Equal(0, pool.ActiveObjectsCount);
        Assert.Equal("SoundItemPoolObjectPool", pool.PoolParent.Name);
        Assert.Same(owner, pool.PoolParent.Parent);
        Assert.Equal(5, pool.PoolParent.ChildCount);
        Assert.All(pool.PoolParent.Children, c =>
        {
            Assert.Equal("SoundItemPoolObject", c.Name);
            Assert.False(c.GameObject.ActiveSelf);
        });
    }

    /// <summary>
    /// The sixth take finds the five prepared instances gone and makes one more. After the releases
    /// all six stay as free stock; the pool doesn't shrink back to five.
    /// </summary>
    [Fact]
    public void Taking_past_the_capacity_makes_more_and_releasing_keeps_them_all()
    {
        var (_, pool) = NewPool(5);

        var taken = Enumerable.Range(0, 6).Select(_ => pool.GetObjectFromPool()).ToList();

        Assert.Equal(6, taken.Distinct().Count());
        Assert.Equal(6, pool.ActiveObjectsCount);
        Assert.Equal(0, pool.FreeToUseObjectsCount);
        Assert.All(taken, t => Assert.True(t.GameObject.ActiveSelf));
        Assert.Equal(taken, pool.GetAllActiveObjects());

        foreach (var item in taken) pool.ReleaseObject(item);

        Assert.Equal(6, pool.FreeToUseObjectsCount);
        Assert.Equal(0, pool.ActiveObjectsCount);
        Assert.All(taken, t => Assert.False(t.GameObject.ActiveSelf));
        Assert.Equal(6, pool.PoolParent.ChildCount);
    }

    /// <summary>
    /// Free instances work as a stack: first and then second are pushed, so second comes off before
    /// first.
    /// </summary>
    [Fact]
    public void The_instance_released_last_is_taken_first()
    {
        var (_, pool) = NewPool(2);
        var first = pool.GetObjectFromPool();
        var second = pool.GetObjectFromPool();

        pool.ReleaseObject(first);
        pool.ReleaseObject(second);

        Assert.Same(second, pool.GetObjectFromPool());
        Assert.Same(first, pool.GetObjectFromPool());
    }

    [Fact]
    public void A_released_instance_goes_back_under_the_holder_keeping_its_world_position()
    {
        var (world, pool) = NewPool(1);
        var item = pool.GetObjectFromPool();
        var elsewhere = world.CreateObject("Speaker");
        elsewhere.Transform.Position = new Vector3(3f, 4f, 0f);
        // Without keeping its world position the item moves to the speaker's place, (3, 4, 0). The
        // release must then change the parent but not that position.
        item.Transform.SetParent(elsewhere.Transform, worldPositionStays: false);

        pool.ReleaseObject(item);

        Assert.Same(pool.PoolParent, item.Transform.Parent);
        Assert.Equal(new Vector3(3f, 4f, 0f), item.Transform.Position);
    }

    /// <summary>
    /// Being in use is the pool's own record and doesn't follow from the active flag, so an
    /// instance taken asleep still counts and has to be released.
    /// </summary>
    [Fact]
    public void Taking_inactive_leaves_the_instance_inactive_but_in_use()
    {
        var (_, pool) = NewPool(0);

        var made = pool.GetObjectFromPool(active: false);

        Assert.False(made.GameObject.ActiveSelf);
        Assert.True(pool.IsObjectExistInPool(made));
    }

    /// <summary>
    /// If the second release were accepted, the same instance would be free twice and two later
    /// takers would share it. The free count staying at 1 shows that it was not.
    /// </summary>
    [Fact]
    public void Releasing_an_instance_that_is_not_in_use_is_ignored_and_logged()
    {
        var (world, pool) = NewPool(1);
        var warnings = new List<string>();
        world.Log.OnEntry += e => { if (e.Level == Engine.Diagnostics.LogLevel.Warning) warnings.Add(e.Message); };
        var item = pool.GetObjectFromPool();

        pool.ReleaseObject(item);
        pool.ReleaseObject(item);

        Assert.Equal(1, pool.FreeToUseObjectsCount);
        Assert.Single(warnings);
        Assert.Same(item, pool.GetObjectFromPool());
        Assert.Equal(0, pool.FreeToUseObjectsCount); // not handed out a second time
    }

    [Fact]
    public void ReleaseAllObjects_returns_every_instance_and_does_nothing_when_none_is_in_use()
    {
        var (_, pool) = NewPool(3);
        // Nothing is in use yet, so this call must leave the three free instances as they are.
        pool.ReleaseAllObjects();
        Assert.Equal(3, pool.FreeToUseObjectsCount);
        Assert.Equal(0, pool.ActiveObjectsCount);

        var a = pool.GetObjectFromPool();
        var b = pool.GetObjectFromPool();
        pool.ReleaseAllObjects();

        Assert.Equal(3, pool.FreeToUseObjectsCount);
        Assert.Empty(pool.GetAllActiveObjects());
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Same(b, pool.GetObjectFromPool()); // pushed in list order, so the later one is on top
    }

    [Fact]
    public void Active_object_queries_follow_the_order_of_taking()
    {
        var (_, pool) = NewPool(3);
        var taken = new[] { pool.GetObjectFromPool(), pool.GetObjectFromPool(), pool.GetObjectFromPool() };

        Assert.Same(taken[0], pool.GetFirstActiveObject());
        Assert.Equal(taken[..2], pool.GetRangeActiveObjects(2));
        Assert.Equal("Pool of 'SoundItemPoolObject': 3 in use, 0 free", pool.GetInfo());
    }

    /// <summary>
    /// Capacity 1 covers both ways an instance comes about: the first is made by the constructor,
    /// the second by a take from the empty pool. Both must be injected.
    /// </summary>
    [Fact]
    public void With_a_container_new_instances_get_their_dependencies()
    {
        var world = new World();
        var container = new DiContainer(world);
        var mixer = new Mixer();
        container.Bind<Mixer>().FromInstance(mixer);

        var pool = new GenericPool<SoundItem>(container, SoundItemTemplate, 1);
        var prewarmed = pool.GetObjectFromPool();
        var grown = pool.GetObjectFromPool();

        Assert.Same(mixer, prewarmed.Mixer);
        Assert.Same(mixer, grown.Mixer);
    }

    [Fact]
    public void Free_instances_destroyed_with_their_scene_are_replaced()
    {
        var (world, pool) = NewPool(2);
        // Destroying the holder takes its two free children with it, while the pool still counts
        // them. The next take must pass over the dead ones and set up a live holder for the new
        // instance, which leaves no free stock.
        world.DestroyImmediate(pool.PoolParent.GameObject);

        var item = pool.GetObjectFromPool();

        Assert.False(item.IsDestroyed);
        Assert.False(pool.PoolParent.GameObject.IsDestroyed);
        Assert.Same(pool.PoolParent, item.Transform.Parent);
        Assert.Equal(0, pool.FreeToUseObjectsCount);
    }

    /// <summary>
    /// Zero awakes shows that the origin's Awake has not run, so it can be read as a pattern
    /// without side effects. Repeated calls return the same object, kept apart from the pooled
    /// ones.
    /// </summary>
    [Fact]
    public void The_origin_is_a_sleeping_copy_that_is_never_handed_out()
    {
        var (_, pool) = NewPool(0);

        var origin = pool.GetOrigin();

        Assert.Same(origin, pool.GetOrigin());
        Assert.Equal(0, origin.Awakes);
        Assert.NotSame(origin, pool.GetObjectFromPool());
    }

    /// <summary>
    /// The failure comes from the constructor, here while one instance is wanted, and not from a
    /// later take.
    /// </summary>
    [Fact]
    public void A_template_without_the_component_is_refused()
    {
        var world = new World();
        var bare = new Template("Bare", _ => { });

        Assert.Throws<InvalidOperationException>(() => new GenericPool<SoundItem>(world, null, bare, 1));
    }
}
