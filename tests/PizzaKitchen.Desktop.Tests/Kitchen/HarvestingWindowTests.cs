/*
 * Plays chosen toppings of a pizza through their harvesting steps with the X pointer. The test
 * loads the level once, picks the pizza, loads it again, then drags each topping to the tools and
 * answers its steps until it leaves the cooking set. Asked looks at the live scene and returns the
 * gesture the running step can take now, or null; the test loop performs it and asks again. The
 * loop therefore needs no knowledge of how many touches a topping takes, only limits on waiting
 * and on touches.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Games.FruitSlice;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Kitchen;

/// <summary>
/// The harvesting level in the real window, played with the X pointer through one topping of each
/// step kind (grated cheese and torn basil on a margarita, chopped ham and sliced pineapple on a
/// hawaiian, strawberries cleaned of their tails, garlic tapped clean and chopped), each pizza loaded
/// as the cycle would. Pictures in the middle of every step go to artifacts/harvesting/.
/// </summary>
[Collection(WindowCollection.Name)]
public class HarvestingWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const float LoadSeconds = 6f;
    private const float SettleSeconds = 1f;
    /// <summary>
    /// Limits one wait between two touches, not the whole topping.
    /// </summary>
    private const float StepSeconds = 10f;
    /// <summary>
    /// Counted per topping: 60 touches may be made, and a topping that asks once more fails the
    /// test.
    /// </summary>
    private const int MaxTouches = 60;
    private const int DragMoves = 12;
    /// <summary>
    /// Whole length in world units, centred on the target, so a swipe starts 1.2 before it and ends
    /// 1.2 past it.
    /// </summary>
    private const float SwipeLength = 2.4f;
    private const float RubReach = 0.7f;
    /// <summary>
    /// Strokes in one rub at most. If the grating is still active afterwards, Asked returns another
    /// rub, which counts as a new touch.
    /// </summary>
    private const int RubStrokes = 12;

    /// <summary>
    /// Each topping has to be in the set of its row's pizza, or the First lookup in the test
    /// throws. Toppings not listed are left alone, so the level is not played to its end.
    /// </summary>
    public static TheoryData<PizzaId, IngridientId[]> Plays => new()
    {
        { PizzaId.Margarita, [IngridientId.Cheese, IngridientId.Basil] },
        { PizzaId.Hawaiian, [IngridientId.Ham, IngridientId.Pineapple] },
        { PizzaId.BurrataBerry, [IngridientId.Strawberry] },
        { PizzaId.Marinara, [IngridientId.Garlic] },
    };

    [WindowTheory]
    [MemberData(nameof(Plays))]
    public void One_topping_of_each_step_kind_is_harvested_with_the_mouse(PizzaId pizza, IngridientId[] toppings)
    {
        var folder = Artifacts.Folder("harvesting");
        Directory.CreateDirectory(folder);
        window.Run(w =>
        {
            using var s = new CycleSession(w, nameof(LevelId.StuffHarvesting));
            Assert.True(s.HasRealPointer, $"the level is played with the X pointer ({s.ClickPath})");
            s.RunUntil(() => s.Settled(LevelId.StuffHarvesting), LoadSeconds, "the harvesting level");
            // The pizza chosen, the level loads again as the cycle would load it.
            var first = s.Scene.First<StuffHarvestingController>();
            // Has to come before StartLoadLevel, since the new level builds its cooking set for
            // the pizza selected in the cycle.
            s.Resolve<CycleController>().CurrentCycle.SelectedPizzaId = pizza;
            s.Changer.StartLoadLevel(LevelId.StuffHarvesting, withLoadScreen: false);
            // Settled alone could still be true of the level being replaced, so the wait also
            // wants a controller other than the first, with its cooking set ready.
            s.RunUntil(() => s.Settled(LevelId.StuffHarvesting) && s.Scene.First<StuffHarvestingController>() is { CookingSet: not null } l && l != first,
                LoadSeconds, $"the harvesting level for {pizza}");
            s.StepSeconds(SettleSeconds);
            var level = s.Scene.First<StuffHarvestingController>()!;
            var set = level.CookingSet!;
            s.SaveShot(folder, $"{pizza}-start.png");
            foreach (var id in toppings)
            {
                var ingridient = set.Ingridients.First(i => i.IngridientId == id);
                // A drag begun before the item is enabled and idle would not pick it up.
                s.RunUntil(() => ingridient.DragItem is { IsEnabled: true, DragState: DragStateId.Idle }, 3f, $"{id} ready");
                s.Drag(ingridient.Transform.Position, level.ToolSet.DragTarget.Position, DragMoves);
                bool shot = false;
                for (int touches = 0; ; touches++)
                {
                    Action? asked = null;
                    // Once the topping has left the set, the right side of the || is not run, so
                    // asked stays null and the loop ends. Otherwise the wait goes on until some
                    // step can take a touch.
                    s.RunUntil(() => !set.Ingridients.Contains(ingridient) || (asked = Asked(s, level, ingridient)) != null, StepSeconds, $"{id} asking or done");
                    if (asked == null) break;
                    Assert.True(touches < MaxTouches, $"{id} still asks after {touches} touches");
                    asked();
                    // One picture per topping, taken right after its first touch, while its step
                    // is under way.
                    if (shot) continue;
                    shot = true;
                    output.WriteLine(s.SaveShot(folder, $"{pizza}-{id}-mid.png"));
                }
            }
            s.SaveShot(folder, $"{pizza}-after.png");
            s.AssertNoErrors();
        });
    }

    /// <summary>The touch the topping's running step waits for, made with the X pointer.</summary>
    private static Action? Asked(CycleSession s, StuffHarvestingController level, CookingIngridient ingridient)
    {
        // Inactive steps are listed too and skipped below. A step whose guard fails matches no
        // case, and the search moves on to the next one.
        foreach (var step in ingridient.GetComponentsInChildren<BaseHarvestingGamePlay>(includeInactive: true))
        {
            if (!step.IsActiveAndEnabled) continue;
            switch (step)
            {
                case HarvestingGameplay tearing when Touchable(tearing.PartsLeft) is { } part:
                    return () => s.Drag(part.Transform.Position, tearing.TargetPos, DragMoves);
                // While a cut is still in progress the step is not offered, so a swipe is not
                // wasted on it.
                case ChoppingGameplay chopping when chopping.ButtonSwype.GameObject.ActiveInHierarchy && !chopping.ChoppingInProgress:
                    return () =>
                    {
                        // Swipes straight down: for a button at y = 0 the pointer goes from 1.2 to
                        // -1.2.
                        var at = chopping.ButtonSwype.Transform.Position;
                        s.Drag(at + new Vector3(0f, SwipeLength / 2f, 0f), at - new Vector3(0f, SwipeLength / 2f, 0f), 6);
                    };
                case RaspingGameplay grating when grating.RaspingActive && level.ToolSet.Grater.Collider is { Enabled: true }:
                    return () => Rub(s, grating, level.ToolSet.Grater.Transform.Position);
                case StrawberryGameplay strawberry when Touchable(strawberry.StrawBerryConstructor.TailsLeft) is { } tail:
                    return () => s.Drag(tail.Transform.Position, level.ToolSet.TrashBox.TrashPositionWp.Position, DragMoves);
                case TapsGameplay tapping when tapping.BitsLeft.FirstOrDefault(b => !b.IsThrown && b.TapButton.Collider is { Enabled: true }) is { } bit:
                    return () => s.Click(bit.GameObject);
                case FruitSliceGameplay slicing when slicing.GameObject.ActiveInHierarchy && Flying(slicing) is { } fruit:
                    return () =>
                    {
                        // Read when the gesture runs, as the fruit is moving; the swipe takes only
                        // 4 moves so that it crosses the fruit before it gets far.
                        var at = fruit.Transform.Position;
                        s.Drag(at - new Vector3(SwipeLength / 2f, 0f, 0f), at + new Vector3(SwipeLength / 2f, 0f, 0f), 4);
                    };
            }
        }
        // Null means that nothing can be touched at this moment, not that the topping is done; the
        // caller steps on and asks again.
        return null;
    }

    /// <summary>
    /// First item that is idle, active and has an enabled collider, or null if there is none, which
    /// makes the guards in Asked fail.
    /// </summary>
    private static DragItem? Touchable(IReadOnlyList<DragItem> items) =>
        items.FirstOrDefault(i => i.DragState == DragStateId.Idle && i.Collider is { Enabled: true } && i.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Fruit at or below y = -1.5 is passed over, so the swipe goes only to one that has risen into
    /// reach.
    /// </summary>
    private static FruitSliceBaseFruit? Flying(FruitSliceGameplay slicing) =>
        slicing.FruitLauncher.GetComponentsInChildren<FruitSliceBaseFruit>().FirstOrDefault(f => !f.IsCut && f.Transform.Position.Y > -1.5f);

    /// <summary>
    /// Keeps the button down from the check button through all the strokes, so the game sees one
    /// unbroken drag.
    /// </summary>
    private static void Rub(CycleSession s, RaspingGameplay grating, Vector3 grater)
    {
        var from = grating.RaspingCheckButtonPress.Transform.Position;
        s.PointerTo(from);
        s.PointerButton(down: true);
        for (int i = 1; i <= DragMoves; i++)
        {
            // The cast avoids whole-number division, which would give 0 until the last move: i = 3
            // gives 0.25, and i = 12 lands on the grater.
            s.PointerTo(Vector3.Lerp(from, grater, i / (float)DragMoves), wait: false);
            s.Step();
        }
        // Even strokes go 0.7 above the grater and odd ones 0.7 below, so neighbouring ends lie
        // 1.4 apart. The loop stops early once grating is over, and the button is released either
        // way.
        for (int k = 0; k < RubStrokes && grating.RaspingActive; k++)
        {
            s.PointerTo(grater + new Vector3(0f, k % 2 == 0 ? RubReach : -RubReach, 0f), wait: false);
            s.Step(3);
        }
        s.PointerButton(down: false);
    }
}
