/*
 * Tests a cooking set from its first drag to its completion, along with the hint, the camera
 * effects, hidden spawning and the idle shaking. Most tests drive a CookingRig with a simulated
 * finger, end the ProbeStep steps by hand and compare the rig's counters with the state of the
 * items and the tool set. Time moves only when the host is stepped, so delays are checked by
 * stepping to just before or just after the constant that sets them. The shaking test replays a
 * small script tick by tick and compares the moments at which the items begin to turn.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking;

public class CookingSetTests
{
    [Fact]
    public void One_chain_runs_at_a_time_and_the_others_come_back_after_the_pause()
    {
        using var rig = new CookingRig(ingridients: 2, stepsEach: 2);
        var (first, second) = (rig.Items[0], rig.Items[1]);

        rig.DropOnTarget(0);
        var steps = rig.Steps(0);
        // Only the first of the two steps has started; the second waits until the first is done.
        Assert.Equal([1, 0], steps.Select(s => s.Starts));
        Assert.Equal(1, rig.Starts);
        Assert.False(second.DragItem!.IsEnabled);
        Assert.True(rig.ToolSet.InputLocker.ActiveSelf);

        // The next step starts as one ends; the start is reported once for the whole chain.
        steps[0].Done();
        Assert.Equal([1, 1], steps.Select(s => s.Starts));
        Assert.Equal(1, rig.Starts);
        steps[1].Done();
        Assert.Equal(1, rig.Ends);
        Assert.Equal([second], rig.Set.Ingridients);
        Assert.False(rig.ToolSet.InputLocker.ActiveSelf);

        // The two waits bracket the pause: 0.05 s before its end the other item is still locked,
        // and 0.05 s after it the item is free.
        rig.Host.StepSeconds(CookingSet.DelayEnableOtherItems - 0.05f);
        Assert.False(second.DragItem.IsEnabled);
        rig.Host.StepSeconds(0.1f);
        Assert.True(second.DragItem.IsEnabled);
        Assert.Equal(0, rig.Completes);

        rig.DropOnTarget(1);
        rig.Steps(1)[0].Done();
        rig.Steps(1)[1].Done();
        // The last chain completes the set at once, without the pause.
        Assert.Equal(1, rig.Completes);
        Assert.Empty(rig.Set.Ingridients);
        Assert.Equal(2, rig.Ends);
    }

    [Fact]
    public void Holding_an_ingredient_locks_the_rest_of_the_scene_until_it_lies_idle_again()
    {
        using var rig = new CookingRig(ingridients: 2);
        var drag = rig.Items[0].DragItem!;
        rig.Host.PointerDown(rig.Host.ScreenPointOf(CookingRig.HomeOf(0)));
        rig.Host.Step(2);
        Assert.Equal(DragStateId.Hold, drag.DragState);
        Assert.True(rig.ToolSet.InputLocker.ActiveSelf);

        // The finger lets go over the empty spot, away from the target, so the item goes back to
        // idle and no chain starts.
        rig.Host.PointerMove(rig.Host.ScreenPointOf(CookingRig.EmptySpot));
        rig.Host.Step(2);
        rig.Host.PointerUp(rig.Host.ScreenPointOf(CookingRig.EmptySpot));
        rig.Run.RunUntil(() => drag.DragState == DragStateId.Idle, seconds: 2f);

        Assert.False(rig.ToolSet.InputLocker.ActiveSelf);
        Assert.Equal(0, rig.Starts);
    }

    [Fact]
    public void The_hint_flies_the_ghost_of_one_ingredient_and_breaking_it_puts_every_ghost_away()
    {
        using var rig = new CookingRig(ingridients: 3);

        rig.Set.ShowTutorial(2f);
        // SpiritRoot may be null, so the pattern tests for that and for an active object together.
        // ToList fixes the result now; a lazy query would run again after the hint is broken and
        // no longer find the ghost.
        var ghosts = rig.Items.Select(i => i.DragItem!.SpiritRoot).Where(r => r is { GameObject.ActiveSelf: true }).ToList();
        Assert.Single(ghosts);

        rig.Set.BreakTutorial();
        rig.Host.StepSeconds(DragItem.SpiritFadeTime + 0.05f);
        Assert.False(ghosts[0]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_chain_with_zoom_and_dimming_undoes_both_when_it_ends()
    {
        using var rig = new CookingRig(ingridients: 1);
        rig.Items[0].NeedToCameraZoom = true;
        rig.Items[0].NeedToShowBlackScreen = true;

        rig.DropOnTarget(0);
        // Long enough for both the zoom and the dimming to reach their end values, which are then
        // compared closely.
        rig.Host.StepSeconds(1.1f);
        Assert.Equal(CookingIngridient.ZoomedFactor, rig.ToolSet.KitchenCamera.Zoom, 1e-3f);
        Assert.Equal(CookingIngridient.DimAlpha, rig.ToolSet.UiBlackScreen.Color.A, 1e-3f);

        rig.Steps(0)[0].Done();
        rig.Host.StepSeconds(1.1f);
        Assert.Equal(1f, rig.ToolSet.KitchenCamera.Zoom, 1e-3f);
        Assert.Equal(0f, rig.ToolSet.UiBlackScreen.Color.A, 1e-3f);
    }

    [Fact]
    public void An_ingredient_without_steps_completes_as_soon_as_it_is_installed()
    {
        using var rig = new CookingRig(ingridients: 1, stepsEach: 0);
        rig.DropOnTarget(0);
        // With no step to wait for, the start, the end and the completion are all reported before
        // the drag helper returns, so no extra time is stepped.
        Assert.Equal((1, 1, 1), (rig.Starts, rig.Ends, rig.Completes));
    }

    [Fact]
    public void A_set_without_ingredients_completes_at_once_and_says_so()
    {
        using var rig = new CookingRig(ingridients: 0);
        // The completion has already happened inside the rig's constructor, which calls Init.
        Assert.Equal(1, rig.Completes);
        Assert.Contains(rig.Log, l => l.Contains("no ingredients"));
    }

    [Fact]
    public void A_set_spawned_hidden_shows_nothing_until_asked()
    {
        using var rig = new CookingRig(ingridients: 2, spawnHidden: true);
        // A whole second passes first, to show that the items stay at zero scale by themselves and
        // do not just appear late.
        rig.Host.StepSeconds(1f);
        Assert.All(rig.Items, i => Assert.Equal(Vector3.Zero, i.Transform.LocalScale));

        rig.Set.ShowIngridients();
        rig.Host.StepSeconds(CookingSet.ShowDelay + CookingSet.ShowTime + 0.05f);
        Assert.All(rig.Items, i => Assert.Equal(1f, i.Transform.LocalScale.X, 1e-3f));
    }

    // When each ingredient's wiggle begins (seconds after Init), over the first 6 s of a two-ingredient set.
    [Theory]
    [InlineData("", "1.00 1.25 5.10 5.35")]
    [InlineData("hold 0.9-1.6", "5.10 5.35")]          // a held finger skips the pass, which keeps its pace
    [InlineData("hold 1.2-1.3", "1.00 5.10 5.35")]
    [InlineData("button 1.1", "1.00 1.25 5.10 5.35")]   // during a pass the button does nothing
    [InlineData("button 2.0", "1.00 1.25 2.50 2.75")]   // between passes it brings the next one to 0.5 s
    public void Idle_ingredients_are_shaken_in_passes(string script, string expected)
    {
        // The script is empty, "hold from-to" or "button at", with times in seconds. It is played
        // against a fixed 6 s of ticks, and the start of each wiggle of either item goes into one
        // list in order of time.
        using var rig = new CookingRig(ingridients: 2);
        var words = script.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A time of -1 means that the event does not occur, because Near turns down negative
        // times.
        var (holdFrom, holdTo, button) = (-1f, -1f, -1f);
        if (words.Length > 0 && words[0] == "hold")
        {
            var range = words[1].Split('-');
            (holdFrom, holdTo) = (float.Parse(range[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(range[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        if (words.Length > 0 && words[0] == "button") button = float.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
        var spot = rig.Host.ScreenPointOf(CookingRig.EmptySpot);
        var starts = new List<string>();
        // Far enough in the past that the first turn seen on either item counts as a new wiggle.
        var lastStart = new[] { -9f, -9f };

        for (var tick = 1; tick <= GameTime.SecondsToTicks(6f); tick++)
        {
            // The time before this tick is stepped, so the first tick is at 0 s. Finger and button
            // events are sent ahead of the step, so that the same tick takes them in.
            var t = (tick - 1) / (float)GameTime.TicksPerSecond;
            if (Near(t, holdFrom)) rig.Host.PointerDown(spot);
            if (Near(t, holdTo)) rig.Host.PointerUp(spot);
            if (Near(t, button)) rig.Set.ShakeIngridients();
            rig.Host.Step();
            for (var i = 0; i < 2; i++)
            {
                // A wiggle swings through zero between its turns: one start per wiggle.
                var turned = MathF.Abs(rig.Items[i].DragItem!.Item.LocalEulerAngles.Z) > 0.01f;
                // The angle leaves zero several times within one wiggle, so a turn counts as a
                // start only when a full WiggleTime has gone by since the last one counted for
                // that item.
                if (!turned || t - lastStart[i] < WiggleTime) continue;
                lastStart[i] = t;
                starts.Add(t.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        Assert.Equal(expected, string.Join(' ', starts.Select(s => Round(s))));
    }

    [Fact]
    public void A_shake_hops_the_item_and_brings_its_shadow_back_only_while_it_lies_idle()
    {
        using var rig = new CookingRig(ingridients: 1, init: false);
        // Only the ingredient is initialised, not the set, so the set's own shaking passes do not
        // mix with the shake made here.
        rig.Items[0].Init(rig.ToolSet, null, null);
        var drag = rig.Items[0].DragItem!;
        rig.Host.StepSeconds(0.5f);

        rig.Items[0].Shake();
        // No tick has passed since the shake, so the shadow must vanish in the call itself and not
        // fade out.
        Assert.Equal(0f, drag.Shadow!.Color.A);
        // One hop time brings the item to the top. The next wait covers the way down, the return
        // of the shadow and 0.2 s to spare.
        rig.Host.StepSeconds(CookingIngridient.ShakeHopTime);
        Assert.Equal(CookingIngridient.ShakeHop, drag.Item.LocalPosition.Y, 0.05f);
        rig.Host.StepSeconds(CookingIngridient.ShakeHopTime + CookingIngridient.ShadowReturnTime + 0.2f);
        Assert.Equal(0f, drag.Item.LocalPosition.Y, 1e-3f);
        Assert.Equal(0f, drag.Item.LocalEulerAngles.Z, 1e-3f);
        Assert.Equal(1f, drag.Shadow.Color.A, 1e-3f);

        // Puts the item into the held state directly, without a finger. The shake must then do
        // nothing, so the angle is compared with exact zero.
        drag.SetState(DragStateId.Hold);
        rig.Items[0].Shake();
        rig.Host.Step(3);
        Assert.Equal(0f, drag.Item.LocalEulerAngles.Z);
    }

    /// <summary>
    /// The length of all the turns of one wiggle plus 0.05 s, so that the last swing is not taken
    /// for a new start.
    /// </summary>
    private const float WiggleTime = CookingIngridient.ShakeTurnTime * CookingIngridient.ShakeTurnLoops + 0.05f;

    /// <summary>
    /// The window is less than half a tick to either side, so a scripted time matches one tick and
    /// its event is sent once.
    /// </summary>
    private static bool Near(float t, float at) => at >= 0f && MathF.Abs(t - at) < 0.5f / GameTime.TicksPerSecond;

    // One tick early or late is the same moment to a child.
    private static string Round(string seconds)
    {
        // Rounds to the nearest 0.05 s: 1.02 gives 20.4, then 20, then "1.00", while 5.33 gives
        // 106.6, then 107, then "5.35".
        var v = float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture);
        return (MathF.Round(v * 20f) / 20f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
