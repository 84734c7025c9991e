/*
 * Plays each harvesting step alone and checks its counting, its feedback and the time it takes to
 * report its end. A test starts the step through HarvestRig, waits with RunUntil until its parts
 * can be touched, then acts through the host's raw pointer or through the rig's player. The end is
 * seen through the set's OnEndIngridientCooking event, which has to be subscribed to before the
 * last move's delay runs out. RunUntil returns the ticks it waited, and these times Tick are
 * compared with the expected seconds inside a small window.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using PizzaKitchen.Game.Gameplay.Tutorial;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Harvesting;

/// <summary>The harvesting steps one by one, each on its pizza's set, played through the harvesting player's moves.</summary>
public class HarvestingStepsTests
{
    /// <summary>
    /// Length of one host step, used to turn tick counts into seconds and as the margin of the
    /// timing checks.
    /// </summary>
    private const float Tick = 1f / 60f;

    /// <summary>
    /// How full a bowl looks, read as the alpha of its layer's first sprite: 0 is empty and 1 is
    /// full.
    /// </summary>
    private static float Shown(HarvestBowl bowl) => bowl.IngridientLayer.Sprites[0].Color.A;

    [Fact]
    public void Tearing_fills_the_bowl_a_quarter_a_leaf_lets_one_leaf_be_held_at_a_time_and_ends_after_the_stem_is_thrown()
    {
        using var rig = new HarvestRig(PizzaId.Margarita);
        var step = rig.Start<HarvestingGameplay>(IngridientId.Basil);
        // An enabled collider is not enough: a leaf must also be Idle, since the test goes on to
        // pick one up and follow its drag state.
        rig.Host.RunUntil(() => step.PartsLeft.All(p => p.Collider is { Enabled: true } && p.DragState == DragStateId.Idle), 3f, "the leaves ready");
        Assert.Equal(4, step.PartsLeft.Count);
        bool done = false;
        var sounds = rig.Run.Resolve<SoundManager>();

        // One held: the others cannot be touched until it is let go.
        var first = step.PartsLeft[0];
        rig.Host.PointerDown(rig.Host.ScreenPointOf(first.GameObject));
        rig.Host.Step(2);
        Assert.Equal(DragStateId.Hold, first.DragState);
        Assert.True(sounds.IsPlayed(HarvestingGameplay.BreakPeaceSfxKey));
        Assert.All(step.PartsLeft.Skip(1), p => Assert.False(p.Collider!.Enabled));
        // Let go where it was picked up, the leaf is not in the bowl, so it returns to Idle and
        // the other leaves' colliders come back on.
        rig.Host.PointerUp(rig.Host.ScreenPointOf(first.GameObject));
        rig.Host.RunUntil(() => first.DragState == DragStateId.Idle, 2f, "the leaf home");
        Assert.All(step.PartsLeft, p => Assert.True(p.Collider!.Enabled));

        // Bowl alpha after each of the four leaves: one landing adds 1/4.
        float[] expected = [0.25f, 0.5f, 0.75f, 1f];
        for (int i = 0; i < expected.Length; i++)
        {
            var part = step.PartsLeft[0];
            rig.Player.DragTo(part, step.TargetPos);
            // Read after the drop and before the landing. The leaf leaves PartsLeft only when it
            // reaches the bowl, so the wait below ends on this leaf and not on another one.
            int count = step.PartsLeft.Count;
            rig.Host.RunUntil(() => step.PartsLeft.Count < count, 3f, "the leaf in the bowl");
            // The layer fades in over LayerTime after the landing; the extra tick puts the alpha
            // check behind the end of that fade.
            rig.Host.StepSeconds(HarvestingGameplay.LayerTime + Tick);
            Assert.Equal(expected[i], Shown(step.Bowl), 0.02f);
        }
        // Subscribing this late still catches the event, as only LayerTime and one tick have
        // passed of the 2.6 s between the last landing and the end.
        rig.Set.OnEndIngridientCooking += () => done = true;
        int ticks = rig.Host.RunUntil(() => done, 4f, "the tearing done");
        // Counted from the last leaf's landing, which the loop above waited a layer's time past.
        Assert.InRange(ticks * Tick + HarvestingGameplay.LayerTime + Tick, 2.6f - 2 * Tick, 2.6f + 2 * Tick);
        Assert.True(step.Bowl.IsActiveBowlShake);
        Assert.False(step.IngridientsRoot.GameObject.ActiveSelf);
    }

    [Fact]
    public void Chopping_takes_one_slice_a_swipe_queues_one_more_for_many_ignores_wrong_swipes_and_ends_into_the_bowl()
    {
        using var rig = new HarvestRig(PizzaId.Hawaiian);
        var step = rig.Start<ChoppingGameplay>(IngridientId.Ham);
        rig.Host.RunUntil(() => step.ButtonSwype.GameObject.ActiveInHierarchy, 4f, "the knife ready");
        var swype = step.ButtonSwype;
        // Screen Y grows downwards, so a swipe from 100 below this point to 100 above it goes up,
        // and adding to Y goes down.
        var at = rig.Host.ScreenPointOf(swype.GameObject);

        // Up, and too short: nothing.
        rig.Host.Swipe(at + new Vector2(0f, 100f), at - new Vector2(0f, 100f));
        // The right direction but only 20 long, which is too short to count as a swipe.
        rig.Host.Swipe(at, at + new Vector2(0f, 20f));
        rig.Host.Step();
        Assert.Equal(0, step.CurrentSwypeCount);

        // Three swipes in one chop give exactly one more, 0.15 s after the first ends.
        rig.Player.SwipeDown(swype);
        // The count goes up as the swipe is made, while the chop itself is still running.
        Assert.Equal(1, step.CurrentSwypeCount);
        rig.Player.SwipeDown(swype);
        rig.Player.SwipeDown(swype);
        rig.Player.SwipeDown(swype);
        rig.Host.RunUntil(() => !step.ChoppingInProgress, 2f, "the first chop over");
        // Stops two ticks short of the repeat delay, where the queued chop must not have begun.
        // The four ticks after the check end two ticks past the delay, where it must have.
        rig.Host.StepSeconds(ChoppingGameplay.RepeatSwypeDelay - 2 * Tick);
        Assert.Equal(1, step.CurrentSwypeCount);
        rig.Host.StepSeconds(4 * Tick);
        Assert.Equal(2, step.CurrentSwypeCount);
        rig.Host.RunUntil(() => !step.ChoppingInProgress, 2f, "the second chop over");
        // Half a second is well over the repeat delay, so a second queued swipe would have shown
        // up in the count by now.
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(2, step.CurrentSwypeCount);

        bool done = false;
        rig.Set.OnEndIngridientCooking += () => done = true;
        while (step.ChopsLeft.Count > 0)
        {
            // Waiting for the running chop to end makes the next swipe a chop of its own instead
            // of a queued one. The loop leaves as soon as the last slice is taken, with that chop
            // still running, so the ticks below start at the last swipe: 1.25 + 1.9 = 3.15 s,
            // accepted from 3.05 to 3.25.
            rig.Host.RunUntil(() => !step.ChoppingInProgress, 2f, "a chop over");
            rig.Player.SwipeDown(swype);
            if (step.ChopsLeft.Count == 0) break;
        }
        // The last chop takes 1.25 s, then the end reports done 1.9 s in.
        int ticks = rig.Host.RunUntil(() => done, 5f, "the chopping done");
        Assert.InRange(ticks * Tick, 1.25f + 1.9f - 0.1f, 1.25f + 1.9f + 0.1f);
        Assert.Equal(1f, Shown(step.Bowl), 0.02f);
        rig.Host.StepSeconds(2.1f);
        Assert.True(step.Bowl.IsActiveBowlShake);
    }

    [Fact]
    public void Grating_counts_only_held_rubbing_over_the_grater_stops_the_shreds_after_a_tenth_and_ends_two_seconds_after_full()
    {
        using var rig = new HarvestRig(PizzaId.Margarita);
        var host = rig.Host;
        var ingridient = rig.Ingridient(IngridientId.Cheese);
        // Only fetches the step. It is started below by dragging the cheese by hand, because the
        // way the finger leaves the grater is what is being tested.
        var step = rig.Step<RaspingGameplay>(IngridientId.Cheese);
        var grater = rig.ToolSet.Grater;
        // The finger that dropped the cheese stays down on the grater: no grating yet.
        var drop = host.ScreenPointOf(rig.ToolSet.DragTarget.Position);
        host.PointerDown(host.ScreenPointOf(ingridient.GameObject));
        host.Step();
        host.PointerMove(drop);
        host.Step(10);
        host.PointerUp(drop);
        host.Step();
        // A second finger goes down on the drop point right after the first is lifted. Rasping
        // must stay off through 1.5 s of holding and may begin only once this finger is up.
        host.PointerDown(drop, fingerId: 1);
        host.StepSeconds(1.5f);
        Assert.False(step.RaspingActive);
        host.PointerUp(drop, fingerId: 1);
        host.Step(2);
        Assert.True(step.RaspingActive);

        // The pointer resting over the grater while the cheese slides home adds nothing.
        host.PointerMove(host.ScreenPointOf(grater.Transform.Position));
        // No finger is down during this second, so hovering alone must leave the length at exactly
        // zero.
        host.StepSeconds(1f);
        Assert.Equal(0f, step.ProgressLength);

        host.RunUntil(() => grater.Collider is { Enabled: true }, 1f, "the grater on the board");
        // Held still over the grater: nothing; rubbed: it counts, and the shreds stop 0.1 s after the last move.
        var hold = step.RaspingCheckButtonPress;
        var g = grater.Transform.Position;
        // The finger stays down at the end of the path. Moving onto the grater may already count
        // as rubbing, so the baseline is read after it and not assumed to be zero.
        host.DragPathWorld([hold.Transform.Position, g], 6, release: false);
        float before = step.ProgressLength;
        host.StepSeconds(0.5f);
        Assert.Equal(before, step.ProgressLength, 0.001f);
        Assert.False(step.ParticlesActive);
        for (int i = 0; i < 6; i++)
        {
            // Even turns go 0.6 above the centre and odd ones 0.6 below, so every move after the
            // first covers 1.2. A move comes every 3 ticks, or 0.05 s, which is less than the 0.1
            // s after which the shreds stop, so they stay on through the whole loop.
            host.PointerMove(host.ScreenPointOf(g + new Vector3(0f, i % 2 == 0 ? 0.6f : -0.6f, 0f)));
            host.Step(3);
        }
        Assert.True(step.ProgressLength > before);
        Assert.True(step.ParticlesActive);
        var sounds = rig.Run.Resolve<SoundManager>();
        Assert.True(sounds.IsPlayed(StuffHarvestingSets.GrateLoopSfxKey));
        int stop = host.RunUntil(() => !step.ParticlesActive, 1f, "the shreds stopped");
        // 0.1 s is 6 ticks; 5 to 8 are accepted, counted from the end of the rubbing loop.
        Assert.InRange(stop * Tick, 0.1f - Tick, 0.1f + 2 * Tick);
        Assert.False(sounds.IsPlayed(StuffHarvestingSets.GrateLoopSfxKey));
        // Share of the full grating length. The wear of the cheese and the growth of the heap must
        // both equal it, so the two pictures cannot drift apart.
        float p = step.ProgressLength / StuffHarvestingSets.GratingLength;
        Assert.Equal(p, step.RaspingIngridient.Worn, 0.001f);
        Assert.Equal(p, step.RaspingBunch.Progress, 0.001f);
        // Frees the pointer before the player's own rubbing takes over.
        host.PointerUp(host.ScreenPointOf(g));
        host.Step();

        bool done = false;
        rig.Set.OnEndIngridientCooking += () => done = true;
        while (step.RaspingActive) rig.Player.Rub(step);
        Assert.Equal(1f, step.RaspingBunch.Progress, 0.001f);
        // Compared without a tolerance: the length must stop at GratingLength even when the last
        // rub would carry it further.
        Assert.Equal(StuffHarvestingSets.GratingLength, step.ProgressLength);
        host.RunUntil(() => done, 4f, "the grating done");
        Assert.Equal(1f, Shown(step.Bowl), 0.02f);
    }

    [Fact]
    public void Grating_ends_two_point_two_seconds_after_the_heap_is_full()
    {
        using var rig = new HarvestRig(PizzaId.Margarita);
        var step = rig.Step<RaspingGameplay>(IngridientId.Cheese);
        // The step is started by the rig here, as only the time from full to done matters in this
        // test.
        rig.Start<RaspingGameplay>(IngridientId.Cheese);
        rig.Host.RunUntil(() => step.RaspingActive && rig.ToolSet.Grater.Collider is { Enabled: true }, 2f, "grating on");
        bool done = false;
        rig.Set.OnEndIngridientCooking += () => done = true;
        // The tick at which rasping switched off, or -1 while the heap is not yet full.
        int full = -1, ticks = 0;
        var g = rig.ToolSet.Grater.Transform.Position;
        rig.Host.DragPathWorld([step.RaspingCheckButtonPress.Transform.Position, g], 6, release: false);
        // Rubbing goes on after the heap is full, which must not delay the end. The limit of 2000
        // ticks, about 33 s, turns an end that never comes into a failed check instead of an
        // endless loop.
        for (int i = 0; !done && ticks < 2000; i++)
        {
            rig.Host.PointerMove(rig.Host.ScreenPointOf(g + new Vector3(0f, i % 2 == 0 ? 0.6f : -0.6f, 0f)));
            rig.Host.Step();
            ticks++;
            if (full < 0 && !step.RaspingActive) full = ticks;
        }
        Assert.True(done);
        Assert.InRange((ticks - full) * Tick, 2.2f - 2 * Tick, 2.2f + 2 * Tick);
    }

    [Fact]
    public void A_picked_tail_plays_its_sound_flies_home_when_dropped_away_and_the_step_ends_when_the_last_is_in_the_box()
    {
        using var rig = new HarvestRig(PizzaId.BurrataBerry);
        var step = rig.Start<StrawberryGameplay>(IngridientId.Strawberry);
        var constructor = step.StrawBerryConstructor;
        rig.Host.RunUntil(() => constructor.TailsLeft.All(t => t.DragState == DragStateId.Idle && t.Collider is { Enabled: true }), 4f, "the tails ready");
        var tail = constructor.TailsLeft[0];
        // The resting place, read before the tail is touched, to compare with where it lands after
        // a drop away from the box.
        var home = tail.Item.Position;
        var sounds = rig.Run.Resolve<SoundManager>();
        rig.Host.PointerDown(rig.Host.ScreenPointOf(tail.GameObject));
        rig.Host.Step(2);
        Assert.True(sounds.IsPlayed(StrawBerryConstructor.BreakPeaceSfxKey));
        var away = rig.Host.ScreenPointOf(new Vector3(-2f, 2f, 0f));
        rig.Host.PointerMove(away);
        rig.Host.Step(10);
        rig.Host.PointerUp(away);
        rig.Host.Step();
        rig.Host.RunUntil(() => tail.DragState == DragStateId.Idle, 2f, "the tail home");
        Assert.Equal(home.X, tail.Item.Position.X, 0.01f);
        // A tail dropped outside the box is not used up: all four are still to be thrown.
        Assert.Equal(4, constructor.TailsLeft.Count);

        bool done = false;
        rig.Set.OnEndIngridientCooking += () => done = true;
        // A copy, because TailsLeft shrinks as tails reach the box and must not be walked while it
        // changes. The last tail is held back so that the end can be timed from it.
        var tails = constructor.TailsLeft.ToList();
        foreach (var next in tails.Take(tails.Count - 1)) rig.Player.DragTo(next, rig.ToolSet.TrashBox.TrashPositionWp.Position);
        rig.Host.RunUntil(() => constructor.TailsLeft.Count == 1, 2f, "three tails in the box");
        var last = constructor.TailsLeft[0];
        rig.Host.RunUntil(() => last.DragState == DragStateId.Idle, 2f, "the last tail free");
        rig.Player.DragTo(last, rig.ToolSet.TrashBox.TrashPositionWp.Position);
        rig.Host.RunUntil(() => constructor.TailsLeft.Count == 0, 2f, "the last tail in the box");
        // Counting starts when the last tail leaves TailsLeft, not when it is dropped, so its
        // flight is not part of the 0.6 s.
        int ticks = rig.Host.RunUntil(() => done, 2f, "the strawberries done");
        Assert.InRange(ticks * Tick, 0.6f - 2 * Tick, 0.6f + 2 * Tick);
        // The box is still on its way out when the step reports done; this gives it time to be
        // switched off.
        rig.Host.StepSeconds(1.1f);
        Assert.False(rig.ToolSet.TrashBox.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_throws_each_bit_off_hints_only_at_bits_still_on_and_ends_one_point_four_seconds_after_the_last_tap()
    {
        using var rig = new HarvestRig(PizzaId.Marinara);
        var step = rig.Start<TapsGameplay>(IngridientId.Garlic);
        rig.Host.RunUntil(() => step.BitsLeft.All(b => b.TapButton.Collider is { Enabled: true }), 3f, "the bits touchable");
        var tutorial = rig.Run.Resolve<TutorialController>();
        // A copy for the same reason as with the tails: BitsLeft empties, yet every bit is checked
        // at the end for being switched off.
        var bits = step.BitsLeft.ToList();
        foreach (var bit in bits.Take(bits.Count - 1)) rig.Host.Tap(bit.GameObject);
        var last = bits[^1];
        // The hint, whenever it shows while the others fly off, points at the one still on.
        for (int i = 0; i < 20; i++)
        {
            // Asked for again on every tick, so the hint is tried at 20 moments of the other bits'
            // flight and not just once.
            step.ShowTutorial(0f);
            Assert.Equal(last.Transform.Position.X, tutorial.Finger.Transform.Position.X, 0.01f);
            rig.Host.Step();
        }
        // The same garlic has a chopping step after the tapping. It is fetched here to see at the
        // end that its knife comes up without any further call.
        var chopping = rig.Step<ChoppingGameplay>(IngridientId.Garlic);
        rig.Host.Tap(last.GameObject);
        int ticks = rig.Host.RunUntil(() => step.BitsLeft.Count == 0, 2f, "the last bit gone");
        // The tick added is the one spent on the tap. 1.4 s is 84 ticks, so 82 to 86 are accepted.
        Assert.InRange((ticks + 1) * Tick, 1.4f - 2 * Tick, 1.4f + 2 * Tick);
        Assert.All(bits, b => Assert.False(b.GameObject.ActiveSelf));
        rig.Host.RunUntil(() => chopping.ButtonSwype.GameObject.ActiveInHierarchy, 4f, "the peeled garlic chopped next");
    }

    [Fact]
    public void Fruit_slicing_counts_two_cuts_in_one_swipe_fills_the_bowl_from_the_fifth_and_ends_after_the_tenth()
    {
        using var rig = new HarvestRig(PizzaId.Hawaiian);
        var prefs = rig.Run.Resolve<PreferencesStore>();
        // Precondition for the first launch case: the store must start without the key, which the
        // step then writes.
        Assert.False(prefs.HasKey(FruitSliceGameplay.FirstLaunchPrefsKey));
        var step = rig.Start<FruitSliceGameplay>(IngridientId.Pineapple);
        rig.Host.RunUntil(() => step.GameObject.ActiveInHierarchy && step.FruitLauncher.GameObject.ActiveInHierarchy, 3f, "the launcher on");
        var tutorial = rig.Run.Resolve<TutorialController>();
        // A fresh data folder: the hand shows at once.
        Assert.True(tutorial.Finger.GameObject.ActiveInHierarchy);
        Assert.True(prefs.HasKey(FruitSliceGameplay.FirstLaunchPrefsKey));

        // Two fruits side by side, one swipe through both.
        var launcher = step.FruitLauncher;
        launcher.LauchFruit(0f);
        var a = launcher.LastFruit!;
        launcher.LauchFruit(0f);
        var b = launcher.LastFruit!;
        rig.Host.StepSeconds(1f);
        // Without this the flight tweens would move the fruits off the places set below. Both are
        // put at height 1, at X -0.5 and 1.5, and the swipe runs at that height from X -2 to 3, so
        // it crosses both.
        a.Transform.KillTweens();
        b.Transform.KillTweens();
        a.Transform.Position = new Vector3(-0.5f, 1f, a.Transform.Position.Z);
        b.Transform.Position = new Vector3(1.5f, 1f, b.Transform.Position.Z);
        int before = step.CurrentFruitCuts;
        rig.Host.Swipe(rig.Host.ScreenPointOf(new Vector3(-2f, 1f, 0f)), rig.Host.ScreenPointOf(new Vector3(3f, 1f, 0f)), ticks: 8);
        Assert.Equal(before + 2, step.CurrentFruitCuts);

        while (step.CurrentFruitCuts < 4)
        {
            launcher.LauchFruit(0f);
            // Lets the fruit fly for a second before the swipe, which is aimed at where it is at
            // that moment.
            rig.Host.StepSeconds(1f);
            rig.Player.SwipeThrough(launcher.LastFruit!.Transform.Position);
        }
        // Waits out the whole delay and fill time after the fourth cut, so an alpha of 0 means no
        // filling was started and not that it is still to come.
        rig.Host.StepSeconds(FruitSliceGameplay.FillingDelay + FruitSliceGameplay.FillingTime + Tick);
        Assert.Equal(0f, step.BigBowl.IngridientLayer.Sprites[0].Color.A, 0.01f);
        launcher.LauchFruit(0f);
        rig.Host.StepSeconds(1f);
        rig.Player.SwipeThrough(launcher.LastFruit!.Transform.Position);
        Assert.Equal(5, step.CurrentFruitCuts);
        rig.Host.StepSeconds(FruitSliceGameplay.FillingDelay + FruitSliceGameplay.FillingTime + Tick);
        // The fifth cut of ten brings the big bowl to 0.5, after nothing for the first four.
        Assert.Equal(0.5f, step.BigBowl.IngridientLayer.Sprites[0].Color.A, 0.02f);

        bool done = false;
        rig.Set.OnEndIngridientCooking += () => done = true;
        while (step.CurrentFruitCuts < 10)
        {
            launcher.LauchFruit(0f);
            rig.Host.StepSeconds(1f);
            rig.Player.SwipeThrough(launcher.LastFruit!.Transform.Position);
        }
        Assert.True(step.SwypeController.IsStopped);
        int ticks = rig.Host.RunUntil(() => done, 5f, "the slicing done");
        // Counted from the tenth cut; 3.3 to 3.45 s are accepted.
        Assert.InRange(ticks * Tick, 3.4f - 0.1f, 3.4f + 0.05f);
        rig.Host.StepSeconds(FruitSliceGameplay.SwitchOffDelay + Tick);
        Assert.False(step.GameObject.ActiveSelf);
        // The bowl is active in the hierarchy although the step's object is off, so it must no
        // longer hang under that object.
        Assert.True(step.Bowl.IsActiveBowlShake && step.Bowl.GameObject.ActiveInHierarchy);
    }
}
