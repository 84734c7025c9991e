/*
 * Checks the table of the food collection level: which set of items it uses, where they stand,
 * which extra ingredients it offers and when new ones sparkle. FoodRig loads the level for one
 * pizza, and its hooks let a test register a template before the start or switch ads off before
 * the load. Layout is tested twice, first on the computed slots alone and then on the pictures in
 * the loaded level, with Overlap as the shared measure. The sparkle tests cover the stored
 * first-visit mark and the wait for an ad to close.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Gameplay.Gathering;

public class FoodCollectionSetTests
{
    /// <summary>
    /// Name prefix by which the first theory tells the registered items from those of the default
    /// set.
    /// </summary>
    private const string OwnItem = "OwnItem";

    /// <summary>A pizza's own set: one item per ingredient of Margarita's list, in a row; or a template without the set.</summary>
    private static void RegisterOwnSet(World world, bool broken) =>
        world.Templates.Register(FoodCollectionSetFactory.PathOf(PizzaId.Margarita), root =>
        {
            // The template exists but its root gets no FoodCollectionSet, which is a different
            // case from having no template at all.
            if (broken) return;
            var set = root.AddComponent<FoodCollectionSet>();
            var ids = new[] { IngridientId.Tomato, IngridientId.Cheese, IngridientId.Basil };
            var slots = FoodCollectionScene.ItemSlots(ids.Length);
            for (int i = 0; i < ids.Length; i++)
            {
                var item = root.AddChild(OwnItem + ids[i], slots.Positions[i]);
                // Has to run before the next line, which fetches the DragItem that the template
                // puts on the item.
                FoodCollectionScene.ItemTemplate(ids[i], isNew: false, slots.Size).Build(item);
                set.DragIngridients.Add(ids[i], item.GetComponent<DragItem>()!);
            }
        });

    [Theory]
    [InlineData("none", false)]
    [InlineData("own", true)]
    [InlineData("broken", false)]
    public void A_pizza_s_own_set_is_used_and_a_missing_or_broken_one_gives_the_default_set(string template, bool own)
    {
        var warnings = new List<string>();
        using var rig = new FoodRig(PizzaId.Margarita, beforeStart: w =>
        {
            // The listener and the template are in place before the start, because the set is
            // chosen, and any warning logged, while the level loads.
            w.Log.OnEntry += e => { if (e.Level == Engine.Diagnostics.LogLevel.Warning) warnings.Add(e.Message); };
            if (template != "none") RegisterOwnSet(w, broken: template == "broken");
        });
        var set = rig.Level.Set!;
        Assert.Equal(!own, set.GetComponent<FoodCollectionDefaultSet>() != null);
        IngridientId[] wanted = [IngridientId.Tomato, IngridientId.Cheese, IngridientId.Basil];
        // The pizza's own set must keep the order in which it was filled. The default set also
        // holds the distractors and is compared sorted, so its order is left open.
        if (own) Assert.Equal(wanted, set.DragIngridients.Select(e => e.Key));
        else Assert.Equal(wanted.Concat(FoodCollectionScene.DistractorsOf(PizzaId.Margarita)).Order(), set.DragIngridients.Select(e => e.Key).Order());
        Assert.All(set.DragIngridients, e => Assert.Equal(own, e.Value.Name.StartsWith(OwnItem, StringComparison.Ordinal)));
        // A missing template is a normal case and passes without this warning; a broken one must
        // be reported.
        Assert.Equal(template == "broken", warnings.Any(w => w.Contains(FoodCollectionSetFactory.DefaultSetName, StringComparison.Ordinal)));
        // Either way the level plays to its end.
        rig.Player.PlayToEnd();
    }

    private static (Vector2 Min, Vector2 Max) Square(Vector3 at, float size) =>
        (new Vector2(at.X, at.Y) - new Vector2(size / 2f), new Vector2(at.X, at.Y) + new Vector2(size / 2f));

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge, such as 0 to 1 and 1 to 2,
    /// do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_default_rows_stand_on_the_table_apart_and_clear_of_the_bucket_inside_the_4_3_width(int count)
    {
        var slots = FoodCollectionScene.ItemSlots(count);
        // Half the width of a 4:3 view with a half height of 5, about 6.67 units.
        const float halfWidth43 = 5f * 4f / 3f;
        // Used as a radius: the touch target is twice this wide, and two items need at least twice
        // this between their centres.
        float touch = slots.Size * FoodCollectionScene.ColliderScale;
        var bucket = Square(FoodCollectionScene.BucketPosition, FoodCollectionScene.BucketSize);
        // At least 120 of the 1080 virtual pixels (10 world units) across.
        Assert.True(2f * touch >= 1.2f, $"touch targets of {2f * touch} units");
        for (int i = 0; i < count; i++)
        {
            var p = slots.Positions[i];
            // The limits are drawn in by half an item, so the whole item fits and not just its
            // centre.
            Assert.InRange(p.X, -halfWidth43 + slots.Size / 2f, halfWidth43 - slots.Size / 2f);
            // The lower edge must lie exactly on one of the two base lines, so both rows stand on
            // the table whatever the item size.
            Assert.Contains(p.Y - slots.Size / 2f, new[] { FoodCollectionScene.BackRowBaseY, FoodCollectionScene.FrontRowBaseY });
            Assert.True(p.Y - slots.Size / 2f < FoodCollectionScene.CounterTopY, "standing on the table, not on the counter");
            Assert.False(Overlap(Square(p, slots.Size), bucket), $"item {i} overlaps the bucket");
            for (int j = i + 1; j < count; j++)
            {
                var q = slots.Positions[j];
                Assert.False(Overlap(Square(p, slots.Size), Square(q, slots.Size)), $"items {i} and {j} overlap");
                Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y)) >= 2f * touch, $"items {i} and {j} share touches");
                // The extra gap is asked of items in the same row; the small tolerance absorbs
                // rounding.
                if (p.Y == q.Y) Assert.True(MathF.Abs(q.X - p.X) >= slots.Size + FoodCollectionScene.MinItemGap - 1e-4f, $"items {i} and {j} crowd their row");
            }
        }
    }

    /// <summary>
    /// Built from the enum, so a new pizza is covered without a change here.
    /// </summary>
    public static TheoryData<PizzaId> Pizzas => new(Enum.GetValues<PizzaId>());

    [Theory]
    [MemberData(nameof(Pizzas))]
    public void Every_pizza_s_items_stand_apart_clear_of_the_bucket_and_the_heroine_inside_the_4_3_width(PizzaId pizza)
    {
        using var rig = new FoodRig(pizza);
        var level = rig.Level;
        static (Vector2 Min, Vector2 Max) Box(SpriteRenderer r)
        {
            // The drawn size is the sprite size times the world scale: a size of 2 at a scale of
            // 0.5 reaches 0.5 to either side of the centre.
            var half = r.Size * new Vector2(r.Transform.LossyScale.X, r.Transform.LossyScale.Y) / 2f;
            var at = new Vector2(r.Transform.Position.X, r.Transform.Position.Y);
            return (at - half, at + half);
        }
        var items = level.Set!.DragIngridients.Select(e => Box(e.Value.Item.FindDeep("Picture")!.GameObject.GetComponent<SpriteRenderer>()!)).ToList();
        // Makes sure that no item is missing before the spacing is judged.
        Assert.Equal(level.StartIngridientsCount + FoodCollectionScene.DistractorsOf(pizza).Count, items.Count);
        var bucket = Box(level.Bucket.Transform.Find("Back")!.GameObject.GetComponent<SpriteRenderer>()!);
        var zurla = Box(level.Zurla.Transform.FindDeep("Picture")!.GameObject.GetComponent<SpriteRenderer>()!);
        const float halfWidth43 = 5f * 4f / 3f;
        for (int i = 0; i < items.Count; i++)
        {
            Assert.InRange(items[i].Min.X, -halfWidth43, halfWidth43);
            Assert.InRange(items[i].Max.X, -halfWidth43, halfWidth43);
            Assert.False(Overlap(items[i], bucket), $"item {i} overlaps the bucket");
            for (int j = i + 1; j < items.Count; j++) Assert.False(Overlap(items[i], items[j]), $"items {i} and {j} overlap");
        }
        // Her place is measured again after a second of play, so the checks below use where she
        // stands by then.
        rig.Run.StepSeconds(1f);
        zurla = Box(level.Zurla.Transform.FindDeep("Picture")!.GameObject.GetComponent<SpriteRenderer>()!);
        Assert.All(items, box => Assert.False(Overlap(box, zurla), "an item overlaps the heroine"));
        Assert.InRange(zurla.Min.X, -halfWidth43, halfWidth43);
    }

    [Theory]
    [MemberData(nameof(Pizzas))]
    public void Every_pizza_s_table_offers_two_or_three_ingredients_of_other_pizzas_that_never_go_in_and_never_sparkle(PizzaId pizza)
    {
        // Loading is put off so that the lists can be compared before the level builds its set
        // from them.
        using var rig = new FoodRig(pizza, load: false);
        var config = rig.Run.Container.Resolve<PizzaConfigManager>();
        var wanted = config.GetPizzasIngridientIds(pizza, GameActionId.FoodCollection);
        // Ingredients gathered for at least one other pizza. With the two checks below, an extra
        // item must be useful elsewhere and unwanted here.
        var others = Enum.GetValues<PizzaId>().Where(p => p != pizza).SelectMany(p => config.GetPizzasIngridientIds(p, GameActionId.FoodCollection)).ToHashSet();
        var offered = FoodCollectionScene.DistractorsOf(pizza);
        Assert.InRange(offered.Count, 2, 3);
        Assert.Equal(offered.Count, offered.Distinct().Count());
        Assert.All(offered, id => Assert.DoesNotContain(id, wanted));
        Assert.All(offered, id => Assert.Contains(id, others));

        rig.Load();
        var set = rig.Level.Set!;
        var extra = set.DragIngridients.Where(e => !wanted.Contains(e.Key)).ToList();
        Assert.Equal(offered.Order(), extra.Select(e => e.Key).Order());
        // A disabled item stays on the table but cannot be put in.
        Assert.All(extra, e => Assert.False(e.Value.IsEnabled));
        Assert.DoesNotContain(set.NewIngridientsParticles, p => extra.Any(e => p.Transform.IsChildOf(e.Value.Transform)));
    }

    /// <summary>
    /// Particles still alive count as well, so a burst that has stopped emitting is still seen.
    /// </summary>
    private static bool Sparkling(FoodCollectionSet set) => set.NewIngridientsParticles.Any(p => p.Particles.Any(e => e.IsEmitting || e.ParticleCount > 0));

    [Fact]
    public void With_ads_off_the_new_ingredients_sparkle_on_the_first_visit_only()
    {
        // Declared outside the loop because both visits must share it: each visit starts a new
        // game, and the mark of the first one survives in this folder.
        using var folder = new TempFolder();
        for (int visit = 1; visit <= 2; visit++)
        {
            // Ads have to be off before the level loads; otherwise the set waits for an ad to
            // close and the delay below would not start the sparkle.
            using var rig = new FoodRig(PizzaId.Margarita, dataFolder: folder.Path,
                beforeLoad: r => ((AdsEnabledHolder)r.Container.Resolve<IContentService>()).AdsEnabled = false);
            var set = rig.Level.Set!;
            // Margarita brings all three of its ingredients.
            Assert.Equal(3, set.NewIngridientsParticles.Count);
            // The mark is already stored when the level has loaded, before the sparkle starts, so
            // leaving early still uses up the first visit.
            Assert.True(rig.Run.Container.Resolve<Engine.Storage.PreferencesStore>().HasKey(FoodCollectionSet.PlayParticlesKey(PizzaId.Margarita)));
            rig.Run.StepSeconds(FoodCollectionSet.AnimationDelay - 0.1f);
            Assert.False(Sparkling(set));
            rig.Run.StepSeconds(0.2f);
            Assert.Equal(visit == 1, Sparkling(set));
            // Just after the start the items are still below full size, which shows that the
            // growth runs along with the sparkle.
            if (visit == 1)
                Assert.All(set.NewIngridientsParticles, p => Assert.True(p.Transform.Parent!.LocalScale.Y < p.SizeIngridient, "growing back"));
        }
    }

    [Theory]
    [InlineData(AdType.Interstitial, true)]
    [InlineData(AdType.Rewarded, true)]
    [InlineData(AdType.Banner, false)]
    public void While_ads_are_on_the_first_visit_waits_for_an_interstitial_or_rewarded_close(AdType closed, bool sparkles)
    {
        using var rig = new FoodRig(PizzaId.Margarita);
        var set = rig.Level.Set!;
        // Playing on for three seconds does not end the wait; it takes the close of an ad.
        rig.Run.StepSeconds(3f);
        Assert.True(set.WaitsForAd);
        Assert.False(Sparkling(set));

        rig.Run.Container.Resolve<MediationAdBehavior>().Closed("Net<zone>", closed);
        rig.Run.StepSeconds(FoodCollectionSet.AnimationDelay + 0.1f);
        // A banner's close ends the wait as well, but it starts no sparkle.
        Assert.False(set.WaitsForAd);
        Assert.Equal(sparkles, Sparkling(set));
    }

    [Fact]
    public void A_set_gone_with_its_scene_no_longer_hears_ad_closes()
    {
        using var rig = new FoodRig(PizzaId.Margarita);
        var set = rig.Level.Set!;
        Assert.True(set.WaitsForAd);
        rig.Changer.StartLoadLevel(LevelId.MainMenu, withLoadScreen: false);
        // The set is removed during the load, so the test runs on until it is destroyed before it
        // looks at the wait again.
        rig.Run.RunUntil(() => set.IsDestroyed, FoodRig.LoadSeconds);
        Assert.False(set.WaitsForAd);
        // The very event that would start the sparkle on a living set; here it must pass without
        // an error in the log.
        rig.Run.Container.Resolve<MediationAdBehavior>().Closed("Net<zone>", AdType.Interstitial);
        rig.Run.StepSeconds(1f);
        Assert.Empty(rig.World.Log.Errors);
    }
}
