/*
 * Plays the harvesting level from start to win dialog, once for each of four pizzas. The rig's
 * player harvests the toppings in the set, then the test waits for the level's completion and,
 * from there, for the dialog. The progress strip is read before and after, and the bowls fetched
 * at the start are checked for their final places, so the order of toppings in the data matters.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using PizzaKitchen.Game.Gameplay.Tutorial;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Harvesting;

public class StuffHarvestingStoryTests
{
    /// <summary>
    /// Turns the ticks returned by RunUntil into seconds.
    /// </summary>
    private const float Tick = 1f / 60f;

    /// <summary>
    /// Each pizza with its toppings in the set's own order. A topping's index here is also the
    /// index of its bowl's place.
    /// </summary>
    public static TheoryData<PizzaId, IngridientId[]> Pizzas => new()
    {
        { PizzaId.Margarita, [IngridientId.Cheese, IngridientId.Basil] },
        { PizzaId.Hawaiian, [IngridientId.Cheese, IngridientId.Ham, IngridientId.Pineapple] },
        { PizzaId.BurrataBerry, [IngridientId.Cheese, IngridientId.Strawberry, IngridientId.Basil] },
        { PizzaId.Marinara, [IngridientId.Garlic, IngridientId.Basil] },
    };

    [Theory]
    [MemberData(nameof(Pizzas))]
    public void Every_topping_is_harvested_and_the_win_dialog_follows_three_seconds_after_the_last_step(PizzaId pizza, IngridientId[] toppings)
    {
        using var rig = new HarvestRig(pizza);
        Assert.Equal(toppings, rig.Set.Ingridients.Select(i => i.IngridientId));
        var level = rig.Level;
        // The strip shows the kitchen's bar at 1 of 4, every step before it full, the ones after empty.
        var strip = level.ToolSet.CycleProgressBar!;
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        var bars = strip.Bars.ToList();
        // Splits the strip at the kitchen's bar. A bar's fill is its mask's X scale, from 0 to 1.
        int kitchen = bars.FindIndex(b => b.Key == GameActionId.PizzaCooking);
        Assert.All(bars.Take(kitchen), b => Assert.Equal(1f, b.Value.Mask.LocalScale.X, 0.01f));
        Assert.Equal(1f / 4f, bars[kitchen].Value.Mask.LocalScale.X, 0.01f);
        Assert.All(bars.Skip(kitchen + 1), b => Assert.Equal(0f, b.Value.Mask.LocalScale.X, 0.01f));
        var bowls = toppings.Select(id => rig.Run.Find(StuffHarvestingSets.BowlPrefix + id).GetComponent<HarvestBowl>()!).ToList();

        rig.Player.HarvestAll();
        int toEnd = rig.Host.RunUntil(() => level.IsComplete, 5f, "the harvest complete");
        Assert.All(level.WinParticles, p => Assert.True(p.GameObject.ActiveSelf && p.IsEmitting));
        var dialogs = rig.Run.Resolve<DialogManager>();
        // The limit is a second longer than the expected delay, so a late dialog is reported by
        // the range check below.
        int toWin = rig.Host.RunUntil(() => dialogs.IsDialogActive, StuffHarvestingController.EndGameDelay + 1f, "the win dialog");
        Assert.InRange(toWin * Tick, StuffHarvestingController.EndGameDelay - 0.05f, StuffHarvestingController.EndGameDelay + 0.05f);
        var bar = level.ToolSet.CycleProgressBar!.Bars[GameActionId.PizzaCooking];
        // One finished action moves the bar on by a quarter, from 1/4 to 2/4.
        Assert.Equal(2f / 4f, bar.Mask.LocalScale.X, 0.01f);
        // The finished bowls stand in their row at the table's back (the strawberries leave with the board's dip).
        for (int i = 0; i < toppings.Length; i++)
        {
            if (toppings[i] == IngridientId.Strawberry) continue;
            Assert.True(bowls[i].GameObject.ActiveSelf && bowls[i].IsActiveBowlShake, $"{toppings[i]}'s bowl home");
            // Only X and Z are compared with the place; the height is left unchecked.
            Assert.Equal(StuffHarvestingSets.BowlPlaces[i].X, bowls[i].Transform.Position.X, 0.01f);
            Assert.Equal(StuffHarvestingSets.BowlPlaces[i].Z, bowls[i].Transform.Position.Z, 0.01f);
        }
        Assert.Equal(GameActionStateId.Completed, rig.Cycle.CurrentCycle.GetState(GameActionId.StuffHarvesting));
        rig.Host.AssertNoErrors();
    }
}
