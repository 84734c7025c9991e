/*
 * Drives the drag-and-drop and drag-and-click item base classes with simulated pointer input on an
 * otherwise empty scene. Small concrete subclasses keep what their overrides were told in public
 * fields, and the tests read the outcome there. The nested rig starts the game, builds items at
 * Home and baskets at Drop or another given point, and turns world positions into the screen
 * points the host's pointer calls take. Tests step the host once after building and before the
 * first pointer input.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Tests.Gameplay.Core.Drag;
using PizzaKitchen.Game.Ui.DragAndDrop;

namespace PizzaKitchen.Game.Tests.Ui.DragAndDrop;

public class DragAndDropTests
{
    /// <summary>
    /// Smaller z is nearer the camera. At z -1 the item rests in front of a basket at z 0, so a
    /// cast going back from it can reach the basket.
    /// </summary>
    private static readonly Vector3 Home = new(-4f, 0f, -1f);
    private static readonly Vector3 Drop = new(3f, 0f, 0f);

    /// <summary>
    /// Takes exactly one id. Accepts left at 0 would match a Fruit whose Kind was left at 0, so
    /// tests that care set both.
    /// </summary>
    public sealed class Basket : AbstractDragAndDropTarget<int>
    {
        public int Accepts;
        public override bool Compare(int id) => id == Accepts;
    }

    public sealed class Fruit : AbstractDragAndDropItem<int, Basket>
    {
        public int Kind;
        public Basket? PlacedOn;
        /// <summary>
        /// Misses counts calls for the wrong-place sound and so stands for refused drops;
        /// Homecomings goes up when a flight home ends, which is what tests wait on.
        /// </summary>
        public int Misses, Homecomings;
        private Vector3 _home;

        protected override int Id => Kind;
        protected override void Awake()
        {
            base.Awake();
            // Home is read once on waking, so the object must already stand at its start position
            // by then; the rig sets the position before it adds this component.
            _home = Transform.LocalPosition;
        }
        protected override Vector3 GetOriginPos() => _home;
        protected override void OnTargetPlace(Basket target) => PlacedOn = target;
        protected override void SoundWrongPlace() => Misses++;
        protected override void GoToOriginPosEnd() => Homecomings++;
    }

    /// <summary>A click places it on the basket it names.</summary>
    public sealed class ClickFruit : AbstractDragAndClickItem2<int, Basket>
    {
        public Basket? ClickTarget, PlacedOn;
        private Vector3 _home;
        protected override int Id => 1;
        protected override void Awake()
        {
            base.Awake();
            _home = Transform.LocalPosition;
        }
        protected override Vector3 GetOriginPos() => _home;
        protected override Basket? GetTarget() => ClickTarget;
        protected override void OnTargetPlace(Basket target) => PlacedOn = target;
    }

    /// <summary>
    /// Overrides no origin position, unlike the other two, so the way home is left to the base
    /// class. Its id is fixed at 1, which a basket accepting 2 refuses.
    /// </summary>
    public sealed class LoneFruit : AbstractDragAndClickItem<int, Basket>
    {
        public Basket? ClickTarget, PlacedOn;
        public int Failures;
        protected override int Id => 1;
        protected override Basket? Target => ClickTarget;
        protected override void OnTargetPlace(Basket target) => PlacedOn = target;
        protected override void OnTargetPlaceFailed()
        {
            Failures++;
            // The base still has to handle the failure: the test expects the item back at Home
            // afterwards.
            base.OnTargetPlaceFailed();
        }
    }

    private sealed class Rig : IDisposable
    {
        public Rig() => Run = DragRig.StartOnEmptyScene();

        public GameRig Run { get; }
        public Engine.Hosting.HeadlessHost Host => Run.Host;

        /// <summary>
        /// The item component goes on after the collider and touch components, and configure runs
        /// before the build scope completes, so fields such as Kind are set by the time the object
        /// is finished.
        /// </summary>
        public T Item<T>(Action<T>? configure = null) where T : Component, new()
        {
            var scope = Run.World.BeginBuild();
            var go = Run.World.CreateObject(typeof(T).Name);
            go.Transform.Position = Home;
            go.AddComponent<BoxCollider>().Size = new Vector2(1.2f, 1.2f);
            go.AddComponent<TouchItem>();
            go.AddComponent<TouchDragItem>();
            var item = go.AddComponent<T>();
            configure?.Invoke(item);
            scope.Complete(Run.SceneContainer);
            return item;
        }

        /// <summary>
        /// Only x and y of the given point count, because z replaces its depth: Basket(1, 0.5f)
        /// lands at (3, 0, 0.5).
        /// </summary>
        public Basket Basket(int accepts, float z, Vector3? at = null)
        {
            var go = Run.World.CreateObject($"Basket {accepts} at z {z}");
            go.Transform.Position = (at ?? Drop) with { Z = z };
            go.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
            var basket = go.AddComponent<Basket>();
            basket.Accepts = accepts;
            return basket;
        }

        public Vector2 Screen(Vector3 world) => Host.ScreenPointOf(world);
        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_rejecting_target_sends_the_item_home_in_half_a_second_and_it_cannot_be_grabbed_on_the_way()
    {
        using var rig = new Rig();
        rig.Basket(accepts: 2, z: 0f);
        var fruit = rig.Item<Fruit>(f => f.Kind = 1);
        rig.Host.Step();
        rig.Host.Drag(rig.Screen(Home), rig.Screen(Drop));
        Assert.Null(fruit.PlacedOn);
        Assert.Equal(1, fruit.Misses);
        Assert.False(fruit.DragEnabled);

        // The item is in flight, so the tap aims at where it is now, not at Home or Drop. Misses
        // staying at 1 shows that the tap did not start and judge a second drop.
        rig.Host.Tap(rig.Screen(fruit.Transform.Position));
        Assert.False(fruit.IsDrag);
        Assert.Equal(1, fruit.Misses);

        rig.Host.RunUntil(() => fruit.Homecomings == 1, seconds: 1f);
        Assert.Equal(Home, fruit.Transform.Position);
        Assert.True(fruit.DragEnabled);
    }

    /// <summary>
    /// Both kinds rest at z -1. Fruit is back there one step after release, while LoneFruit reads
    /// -11, which is 10 nearer, until its flight ends.
    /// </summary>
    [Theory]
    [InlineData(nameof(Fruit), -1f)]
    [InlineData(nameof(LoneFruit), -11f)]   // still nearer by its own drag offset until it is home
    public void A_held_item_draws_over_the_scene_and_is_back_at_its_own_depth_when_let_go(string kind, float releasedZ)
    {
        using var rig = new Rig();
        Component item = kind == nameof(Fruit) ? rig.Item<Fruit>() : rig.Item<LoneFruit>();
        rig.Host.Step();
        rig.Host.PointerDown(rig.Screen(Home));
        rig.Host.Step();
        rig.Host.PointerMove(rig.Screen(Drop));
        rig.Host.Step(2);
        Assert.Equal(Drop.X, item.Transform.Position.X, 2);
        Assert.Equal(HeldDepth.Z, item.Transform.Position.Z, 3);

        rig.Host.PointerUp(rig.Screen(Drop));
        rig.Host.Step();
        Assert.Equal(releasedZ, item.Transform.Position.Z, 3);
        // One second outlasts the flight home; with no basket in the scene, the release at Drop
        // cannot place the item.
        rig.Host.StepSeconds(1f);
        Assert.Equal(Home, item.Transform.Position);
    }

    [Fact]
    public void A_miss_takes_exactly_the_flight_time()
    {
        using var rig = new Rig();
        var fruit = rig.Item<Fruit>();
        rig.Host.Step();
        rig.Host.Drag(rig.Screen(Home), rig.Screen(Drop));
        int ticks = rig.Host.RunUntil(() => fruit.Homecomings == 1, seconds: 1f);
        // Half a second is 30 ticks at 60 a second, with one tick allowed either way. Counting
        // starts once Drag has returned, so the drag's own ticks are left out.
        Assert.InRange(ticks, 29, 31);
    }

    [Fact]
    public void Of_the_accepting_targets_under_the_drop_the_nearest_behind_it_wins()
    {
        using var rig = new Rig();
        rig.Basket(accepts: 1, z: -3f);       // in front of the item: not cast to
        var near = rig.Basket(accepts: 1, z: 0.5f);
        rig.Basket(accepts: 1, z: 1f);
        rig.Basket(accepts: 2, z: 0f);        // nearer, but refuses the kind
        var fruit = rig.Item<Fruit>(f => f.Kind = 1);
        rig.Host.Step();
        rig.Host.Drag(rig.Screen(Home), rig.Screen(Drop));
        Assert.Same(near, fruit.PlacedOn);
        Assert.Equal(0, fruit.Misses);
        // A placed item stays locked, whereas a refused one can be dragged again once it is home.
        Assert.False(fruit.DragEnabled);
    }

    [Fact]
    public void A_still_tap_of_the_click_variant_places_the_item_without_a_cast_and_a_drag_casts()
    {
        using var rig = new Rig();
        // This basket lies under neither the tap nor the drop point, so the item can only reach it
        // through GetTarget.
        var named = rig.Basket(accepts: 1, z: 0f, at: new Vector3(0f, 3f, 0f));
        var under = rig.Basket(accepts: 1, z: 0f);
        var tapped = rig.Item<ClickFruit>(f => f.ClickTarget = named);
        rig.Host.Step();
        rig.Host.Tap(rig.Screen(Home));
        Assert.Same(named, tapped.PlacedOn);

        tapped.PlacedOn = null;
        // The drag starts at Home again, so it relies on the tap having left the item there and
        // still draggable.
        rig.Host.Drag(rig.Screen(Home), rig.Screen(Drop));
        Assert.Same(under, tapped.PlacedOn);
    }

    [Fact]
    public void The_stand_alone_variant_counts_a_release_near_home_as_a_click_even_after_a_long_drag()
    {
        using var rig = new Rig();
        var named = rig.Basket(accepts: 2, z: 0f, at: new Vector3(0f, 3f, 0f));
        var lone = rig.Item<LoneFruit>(f => f.ClickTarget = named);
        rig.Host.Step();
        // The path goes out to Drop and ends 0.2 from Home, so only the release point, not the
        // distance travelled, can make this a click.
        rig.Host.DragPath([rig.Screen(Home), rig.Screen(Drop), rig.Screen(Home + new Vector3(0.2f, 0f, 0f))]);
        Assert.Null(lone.PlacedOn);
        Assert.Equal(1, lone.Failures);     // the named target refuses the id
        rig.Host.StepSeconds(1f);
        Assert.Equal(Home, lone.Transform.Position);

        // Made only now, so that nothing under Drop could have taken the item during the first
        // gesture.
        var accepting = rig.Basket(accepts: 1, z: 0f);
        rig.Host.Drag(rig.Screen(Home), rig.Screen(Drop));
        Assert.Same(accepting, lone.PlacedOn);
    }
}
