/*
 * Checks the shipped pizzas and friend groups against the limits the serving level relies on.
 * Pizzas are read from the config manager, while each group is built from its template on an empty
 * scene, stepped once and made to play its pick-up. Warnings logged along the way are gathered and
 * searched at the end for missing rig parts.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Serving;

/// <summary>What the serving level's data must hold for every cycle to end: gifts that fit the box, groups that can be served and carry the gift.</summary>
public class ServingContentTests
{
    [Fact]
    public void No_pizza_brings_more_new_ingredients_than_the_gift_box_has_slots()
    {
        using var run = ServingRig.EmptyScene();
        var pizzas = run.Resolve<PizzaConfigManager>().Pizzas;
        Assert.All(pizzas, p => Assert.True(p.NewIngridientIds.Count <= PizzaServingScene.GiftSlots, $"{p.PizzaId} brings {p.NewIngridientIds.Count}"));
    }

    [Fact]
    public void Every_group_holds_one_to_four_characters_every_size_comes_once_at_least_and_the_first_picks_the_gift_up()
    {
        using var run = ServingRig.EmptyScene();
        // The listener is attached before the first group is built, so warnings raised during
        // building are caught too.
        var warnings = new List<string>();
        run.World.Log.OnEntry += e => warnings.Add(e.Message);
        var sizes = new HashSet<int>();
        var paths = Enum.GetValues<FriendId>().Select(GetterFriendFactory.PathOf).Append(GetterFriendFactory.DefaultPath);
        foreach (var path in paths)
        {
            Assert.True(run.World.Templates.Has(path), $"no group {path}");
            var holder = run.World.CreateObject("Holder");
            var group = run.World.Instantiate(run.World.Templates.Get(path)!, holder.Transform).GetComponent<PizzaGetterFriend>()!;
            Assert.InRange(group.Getters.Count, 1, PizzaGetterFriend.MaxGetters);
            // The default group is left out, so it cannot stand in for a size that no friend's own
            // group has.
            if (path != GetterFriendFactory.DefaultPath) sizes.Add(group.Getters.Count);
            run.Step();
            var first = group.Getters[0];
            var states = new List<string>();
            first.AnimationPlayer.OnStateEnter += (layer, state) => { if (layer == 0) states.Add(state); };
            bool picked = false;
            first.StartCoroutine(first.PickUp(() => picked = true));
            run.RunUntil(() => picked, GetterFriendAnimations.PickUpSeconds + 1f, $"{path}: the gift picked up");
            // Only the first two states on layer 0 count: the pick-up, then the return to idle.
            // Whatever the character plays later is ignored.
            Assert.Equal([AnimatorConsts.PickUpInState, AnimatorConsts.IdleState], states.Take(2));
            // The point a slice is dropped on must be a different object from the mouth.
            Assert.All(group.Getters, g => Assert.NotSame(g.TargetOfSlice, g.Mouth));
        }
        Assert.Equal([1, 2, 3, 4], sizes.Order());
        // Every rig finds every part its moves name (the mouth included).
        Assert.DoesNotContain(warnings, w => w.Contains("has no part"));
    }
}
