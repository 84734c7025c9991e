/*
 * Checks how a layers holder puts layers in their hidden or shown pose, orders them in depth,
 * animates them and picks among several egg layers. Each test opens its own LayerBench and adds
 * layers in the builder callback, before the holder's Awake applies HideOnAwake. It then calls the
 * holder or a layer and reads alpha from the layer's first sprite and the pose from its
 * transforms. Order and height are set during the ShowLayer call itself, so those tests never step
 * the host, while fades and moves need StepSeconds past their duration.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using static PizzaKitchen.Game.Tests.Gameplay.Kitchen.Layers.LayerBench;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Layers;

public class IngridientLayersHolderTests
{
    /// <summary>
    /// Far smaller than the 0.01 depth step, so a layer that is one step off still fails.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void At_creation_every_layer_is_put_hidden_or_shown(bool hideOnAwake, float alpha)
    {
        using var bench = new LayerBench();
        var holder = bench.Holder<IngridientLayersHolder>((h, r) =>
        {
            Fading(h, r, IngridientId.Tomato);
            Moving(h, r, IngridientId.Cheese);
        }, hideOnAwake);

        Assert.All(holder.Layers, l => Assert.Equal(alpha, Alpha(l)));
        var cheese = holder.Layers[1];
        // Only the moving layer has a hidden pose: hidden it stands at scale 0.5 and Y 2, shown at
        // scale 1 and Y 0.
        Assert.Equal(hideOnAwake ? HiddenScale : 1f, Root(cheese).LocalScale.X, Tolerance);
        Assert.Equal(hideOnAwake ? HiddenOffset.Y : 0f, Root(cheese).Position.Y, Tolerance);
    }

    // Each show is a step forward; top layers sit 0.3 in front of the ordinary ones.
    [Theory]
    [InlineData("Tomato", "-0.01")]
    [InlineData("Tomato Basil Tomato", "-0.03 -0.02")]
    [InlineData("Top Tomato", "-0.31 -0.02")]
    [InlineData("Tomato Top Basil", "-0.01 -0.32 -0.03")]
    public void Showing_puts_each_layer_in_front_of_the_ones_shown_before(string shows, string expected)
    {
        using var bench = new LayerBench();
        IngridientLayer top = null!;
        var holder = bench.Holder<IngridientLayersHolder>((h, r) =>
        {
            Fading(h, r, IngridientId.Tomato);
            Fading(h, r, IngridientId.Basil);
            top = Fading(h, r, IngridientId.Cheese);
            IngridientLayerParts.MarkTop(top);
        });

        var shown = new List<IngridientLayer>();
        foreach (var name in shows.Split(' '))
        {
            var id = name == "Top" ? IngridientId.Cheese : Enum.Parse<IngridientId>(name);
            holder.ShowLayer(id, 0.5f);
            // A plain holder answers with the layer just shown; on a DoughIngridientLayer this
            // extra lookup would move on to the next egg layer.
            var layer = holder.GetLayer(id)!;
            // Layers are listed by first show, so a repeat changes a number but adds none: in
            // "Tomato Basil Tomato" the tomato goes from -0.01 to -0.03 and stays ahead of the
            // basil's -0.02.
            if (!shown.Contains(layer)) shown.Add(layer);
        }

        // The invariant culture keeps the decimal point matching the expected text on any machine.
        var z = string.Join(' ', shown.Select(l => l.Transform.LocalPosition.Z.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(expected, z);
    }

    /// <summary>
    /// Each lowering is 0.66, so two shows of salt without flour give -1.32. In "Salt Flour Salt"
    /// only the first show counts, because the flour is in by the third.
    /// </summary>
    [Theory]
    [InlineData("Salt Salt", -1.32f)]            // lowered on every show before flour
    [InlineData("Flour Salt", 0f)]                // flour first: the sand lies level
    [InlineData("Salt Flour Salt", -0.66f)]
    [InlineData("SandFlour", -0.66f)]             // a sand flour layer is lowered once, then flour is in
    [InlineData("SandFlour SandFlour", -0.66f)]
    public void Sand_layers_lie_lower_until_flour_is_in(string shows, float expectedY)
    {
        using var bench = new LayerBench();
        IngridientLayer sand = null!;
        var holder = bench.Holder<IngridientLayersHolder>((h, r) =>
        {
            var salt = Fading(h, r, IngridientId.Salt);
            var flour = Fading(h, r, IngridientId.Flour);
            // One layer is marked as sand: the flour itself in the SandFlour rows, otherwise the
            // salt.
            sand = shows.Contains("SandFlour") ? flour : salt;
            IngridientLayerParts.MarkSand(h, sand);
        });

        foreach (var name in shows.Split(' '))
            holder.ShowLayer(name == "SandFlour" ? IngridientId.Flour : Enum.Parse<IngridientId>(name), 0.5f);

        Assert.Equal(expectedY, sand.Transform.LocalPosition.Y, Tolerance);
    }

    /// <summary>
    /// The salt is marked as sand, so a reordering show would change both its Z and its Y;
    /// comparing the whole position with zero catches either. Momentary shows and hides must not
    /// reorder even while sorting is on, hence they run before it is switched off.
    /// </summary>
    [Fact]
    public void Without_auto_sorting_and_outside_ShowLayer_nothing_is_reordered()
    {
        using var bench = new LayerBench();
        var holder = bench.Holder<IngridientLayersHolder>((h, r) => IngridientLayerParts.MarkSand(h, Fading(h, r, IngridientId.Salt)));
        var salt = holder.Layers[0];

        holder.ShowLayerMomentary(IngridientId.Salt, 1f);
        holder.HideLayer(IngridientId.Salt, 0.1f);
        holder.AutoSortingEnabled = false;
        holder.ShowLayer(IngridientId.Salt, 0.1f);

        Assert.Equal(Vector3.Zero, salt.Transform.LocalPosition);
    }

    /// <summary>
    /// The bench's moving layers use a linear ease, so progress 0.5 means the plain midpoint: scale
    /// (1 + 0.5) / 2 = 0.75 and Y 2 / 2 = 1.
    /// </summary>
    [Fact]
    public void Show_layer_to_a_half_puts_the_layer_half_way_in_alpha_scale_and_position()
    {
        using var bench = new LayerBench();
        var holder = bench.Holder<IngridientLayersHolder>((h, r) => Moving(h, r, IngridientId.Cheese));
        var cheese = holder.Layers[0];

        holder.ShowLayer(IngridientId.Cheese, 1f, 0.5f);
        bench.Host.StepSeconds(1.1f);

        Assert.Equal(0.5f, Alpha(cheese), Tolerance);
        Assert.Equal((1f + HiddenScale) / 2f, Root(cheese).LocalScale.X, Tolerance);
        // The pose moved forward with the ordering: compare in the layer's own space.
        Assert.Equal(HiddenOffset.Y / 2f, cheese.Transform.InverseTransformPoint(Root(cheese).Position).Y, Tolerance);
    }

    [Fact]
    public void A_layer_without_a_shown_pose_only_fades()
    {
        using var bench = new LayerBench();
        var holder = bench.Holder<IngridientLayersHolder>((h, r) => Fading(h, r, IngridientId.Tomato));
        var tomato = holder.Layers[0];
        var root = Root(tomato);
        // An unusual scale and place, so that a show which wrote any default pose would be
        // noticed.
        root.LocalScale = new Vector3(0.7f);
        root.LocalPosition = new Vector3(1f, 2f, 0f);

        tomato.Show(0.5f);
        // Half of the 0.5 s fade; the range leaves room for whole ticks. The second wait brings
        // the total to 0.55 s, past the end.
        bench.Host.StepSeconds(0.25f);
        Assert.InRange(Alpha(tomato), 0.4f, 0.6f);
        bench.Host.StepSeconds(0.3f);

        Assert.Equal(1f, Alpha(tomato), Tolerance);
        Assert.Equal(new Vector3(0.7f), root.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 0f), root.LocalPosition);
    }

    /// <summary>
    /// Progress 0 is the telling case: the layer itself fades from 1 to 0 while its harvest sprite
    /// still goes from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Animating_a_layer_makes_its_harvest_sprites_opaque(float progress)
    {
        using var bench = new LayerBench();
        Engine.Rendering.SpriteRenderer harvest = null!;
        var holder = bench.Holder<IngridientLayersHolder>((h, r) =>
        {
            var layer = Fading(h, r, IngridientId.Strawberry);
            harvest = r.AddChild("Harvest").AddComponent<Engine.Rendering.SpriteRenderer>();
            harvest.Color = Color.White.WithAlpha(0f);
            IngridientLayerParts.AddHarvestSprites(layer, harvest);
        }, hideOnAwake: false);

        holder.Layers[0].Show(0.1f, progress);
        // The wait must outlast both the harvest fade and the layer's own 0.1 s, since both alphas
        // are compared with their end values.
        bench.Host.StepSeconds(IngridientLayer.HarvestFadeTime + 0.05f);

        Assert.Equal(1f, harvest.Color.A, Tolerance);
        Assert.Equal(progress, Alpha(holder.Layers[0]), Tolerance);
    }

    [Fact]
    public void Operations_on_a_missing_layer_change_nothing()
    {
        using var bench = new LayerBench();
        var holder = bench.Holder<IngridientLayersHolder>((h, r) => Fading(h, r, IngridientId.Tomato));

        holder.ShowLayer(IngridientId.Ham, 0.1f);
        holder.HideLayer(IngridientId.Ham, 0.1f);
        holder.ShowLayerMomentary(IngridientId.Ham, 1f);
        holder.RemoveLayer(IngridientId.Ham);
        // The tomato lands exactly one step forward, which shows that the earlier call for the
        // missing ham used up no step.
        holder.ShowLayer(IngridientId.Tomato, 0.1f);

        Assert.Equal(-IngridientLayersHolder.LayerZStep, holder.Layers[0].Transform.LocalPosition.Z, Tolerance);
        Assert.Single(holder.Layers);
    }

    // With three egg layers: first, second, then the third for every later egg; fewer keep showing the last.
    [Theory]
    [InlineData(3, 5, "0 1 2 2 2")]
    [InlineData(2, 4, "0 1 1 1")]
    [InlineData(1, 3, "0 0 0")]
    [InlineData(0, 2, "- -")]
    public void Each_egg_shows_the_next_egg_layer_and_stays_on_the_last(int eggLayers, int eggs, string expected)
    {
        using var bench = new LayerBench();
        var holder = bench.Holder<DoughIngridientLayer>((h, r) =>
        {
            Fading(h, r, IngridientId.Flour);
            for (var i = 0; i < eggLayers; i++) Fading(h, r, IngridientId.Eggs);
        });
        // Indexes count among egg layers alone, because the flour takes place 0 in the holder.
        var eggLayersInOrder = holder.Layers.Where(l => l.IngridientId == IngridientId.Eggs).ToList();

        // Each egg lookup advances the holder, so the number of calls matters; ToList makes them
        // once, here. With three layers and five eggs the picks are 0 1 2 2 2, and with no egg
        // layer each pick is null, written as "-".
        var picks = Enumerable.Range(0, eggs).Select(_ => holder.GetLayer(IngridientId.Eggs)).ToList();

        Assert.Equal(expected, string.Join(' ', picks.Select(p => p == null ? "-" : eggLayersInOrder.IndexOf(p).ToString())));
        Assert.Same(holder.Layers[0], holder.GetLayer(IngridientId.Flour));
    }

    [Fact]
    public void The_dough_bowl_shows_the_second_egg_layer_for_the_second_egg()
    {
        using var bench = new LayerBench();
        var holder = bench.Holder<DoughIngridientLayer>((h, r) =>
        {
            Fading(h, r, IngridientId.Eggs);
            Fading(h, r, IngridientId.Eggs);
        });

        holder.ShowLayer(IngridientId.Eggs, 0.1f);
        holder.ShowLayer(IngridientId.Eggs, 0.1f);
        bench.Host.StepSeconds(0.2f);

        // Layers start hidden, so if the second show had picked the first layer again, the other
        // would still be at alpha 0.
        Assert.All(holder.Layers, l => Assert.Equal(1f, Alpha(l), Tolerance));
    }
}
