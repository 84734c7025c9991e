/*
 * Checks that a live object tree can be turned into a template and built again as an independent
 * copy. Fixture makes a source tree with recognisable settings and one object outside it; each
 * test sends the source through ObjectCloner.AsTemplate and the container's InstantiateTemplate.
 * The tests then compare plain settings, references into and out of the tree, state that must
 * start afresh, and the effect of a filter on descendants.
 */
using System.Numerics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Tests.Core;

public sealed class ObjectClonerTests
{
    public sealed class Service;

    /// <summary>
    /// Gathers the kinds of member a copy treats differently. The public and internal fields, the
    /// get-only list and the internally set property are expected to carry over; the injected
    /// field, the private counter and the event are not.
    /// </summary>
    public sealed class Holder : Component
    {
        [Inject] private Service _service = null!;
        public int Count;
        internal Transform? Target;
        public List<Transform> Items { get; } = new();
        public string Label { get; internal set; } = "";
        private int _woken;
        public event Action? OnPoke;

        public Service Service => _service;
        public int Woken => _woken;
        public bool HasListeners => OnPoke != null;
        public void SetWoken(int value) => _woken = value;
        protected override void Awake() => _woken++;
    }

    private static (DiContainer Container, GameObject Source, GameObject Outside) Fixture()
    {
        var world = new World();
        var container = new DiContainer(world);
        container.Bind<Service>().AsSingle();
        var outside = world.CreateObject("Outside");
        var source = world.CreateObject("Item");
        source.Tag = "Player";
        source.Layer = 3;
        source.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        source.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        source.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var picture = source.AddChild("Picture", new Vector3(0f, 0.5f, 0f));
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1f, 0f, 0f, 0.5f);
        sprite.FlipX = true;
        sprite.SortingOrder = 7;
        sprite.Size = new Vector2(3f, 4f);
        var badge = picture.AddChild("Badge");
        badge.SetActive(false);
        source.AddChild("Shadow");
        source.AddComponent<CircleCollider>().Radius = 0.75f;
        var holder = source.AddComponent<Holder>();
        holder.Enabled = false;
        holder.Count = 5;
        holder.Target = picture.Transform;
        // One entry lies inside the source tree and one outside, so a single list shows both
        // outcomes: the first must be redirected to the copy's badge, the second must stay as it
        // is.
        holder.Items.Add(badge.Transform);
        holder.Items.Add(outside.Transform);
        holder.Label = "ghost";
        // Had the copy taken this value over, it would read 40 or, after its own Awake, 41; the
        // test expects 1.
        holder.SetWoken(40);
        holder.OnPoke += () => { };
        return (container, source, outside);
    }

    [Fact]
    public void A_copy_has_the_names_children_flags_poses_and_component_settings_of_its_source()
    {
        var (container, source, _) = Fixture();

        var copy = container.InstantiateTemplate(ObjectCloner.AsTemplate(source));

        Assert.NotSame(source, copy);
        Assert.Equal(("Item", "Player", 3), (copy.Name, copy.Tag, copy.Layer));
        Assert.Equal(source.Transform.LocalPosition, copy.Transform.LocalPosition);
        Assert.Equal(30f, copy.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(source.Transform.LocalScale, copy.Transform.LocalScale);
        Assert.Equal(["Picture", "Shadow"], copy.Transform.Children.Select(c => c.Name));
        var picture = copy.Transform.GetChild(0).GameObject;
        Assert.Equal(new Vector3(0f, 0.5f, 0f), picture.Transform.LocalPosition);
        var badge = Assert.Single(picture.Transform.Children).GameObject;
        Assert.Equal("Badge", badge.Name);
        // The badge is off under a parent that is on, so the flag has to be copied for each object
        // separately.
        Assert.False(badge.ActiveSelf);
        Assert.True(picture.ActiveSelf);

        var sprite = picture.GetComponent<SpriteRenderer>()!;
        Assert.NotSame(source.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>(), sprite);
        Assert.Equal((new Color(1f, 0f, 0f, 0.5f), true, 7, new Vector2(3f, 4f)), (sprite.Color, sprite.FlipX, sprite.SortingOrder, sprite.Size));
        Assert.Equal(0.75f, copy.GetComponent<CircleCollider>()!.Radius);
    }

    [Fact]
    public void A_copys_references_into_its_tree_point_to_the_copies_while_its_state_injection_and_listeners_start_afresh()
    {
        var (container, source, outside) = Fixture();

        var copy = container.InstantiateTemplate(ObjectCloner.AsTemplate(source));

        var holder = copy.GetComponent<Holder>()!;
        var picture = copy.Transform.GetChild(0);
        Assert.False(holder.Enabled);
        Assert.Equal((5, "ghost"), (holder.Count, holder.Label));
        Assert.Same(picture, holder.Target);
        Assert.Equal([picture.GetChild(0), outside.Transform], holder.Items);
        Assert.NotSame(source.GetComponent<Holder>()!.Items, holder.Items);
        // Awake ran once on the copy although the component was copied as disabled.
        Assert.Equal(1, holder.Woken);
        // AsSingle gives one shared instance, so resolving again must return the one the copy was
        // injected with.
        Assert.Same(container.Resolve<Service>(), holder.Service);
        Assert.False(holder.HasListeners);
    }

    [Fact]
    public void Descendants_the_filter_refuses_are_left_out_with_everything_under_them()
    {
        var (container, source, _) = Fixture();

        // Badge would pass this filter by name, but it hangs under Picture and so goes with it.
        var copy = container.InstantiateTemplate(ObjectCloner.AsTemplate(source, go => go.Name != "Picture"));

        Assert.Equal(["Shadow"], copy.Transform.Children.Select(c => c.Name));
        // Inactive objects are searched too, so a sprite surviving in a switched-off branch would
        // still be found.
        Assert.Empty(copy.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
        // What pointed into the part left out keeps pointing at the source.
        Assert.Same(source.Transform.GetChild(0), copy.GetComponent<Holder>()!.Target);
    }
}
