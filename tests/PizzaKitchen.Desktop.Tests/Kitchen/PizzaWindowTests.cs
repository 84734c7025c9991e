/*
 * Walks one session through rolling, sauce, toppings, baking and the win dialog, in the order the
 * level itself unlocks them. Each part looks up its stage component by scene object name, waits
 * with RunUntil until that stage can take input, acts with the pointer, then waits for the stage's
 * own state to show the result. The order matters, because a later stage becomes ready only once
 * the earlier one is done. KitchenWindow.Play supplies the session and the window size, and checks
 * for errors after the last step.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Kitchen;

/// <summary>
/// The pizza level opened as --scene PizzaCooking does (a fresh save, so the default pizza) and
/// played in the real window with the X pointer: the dough rolled with the pointer run up and down
/// the table, the sauce bowl clicked, each topping dragged onto the pizza, the fire clicked while the
/// pizza bakes, the boxing and the win dialog. Pictures of the start, the rolling, the sauce, the
/// first topping, the oven, the box and the win dialog at 16:9 and 4:3 go to artifacts/kitchen/.
/// </summary>
[Collection(WindowCollection.Name)]
public class PizzaWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const float LoadSeconds = 6f;
    /// <summary>
    /// Upper limit for one wait, not a fixed pause: RunUntil goes on as soon as its condition
    /// holds. The session's method of the same name does run for the full time it is given.
    /// </summary>
    private const float StepSeconds = 14f;
    private const float RollX = -6.2f, RollBottom = -3.2f, RollTop = 0.8f;
    private const int RollTicksPerStroke = 12;
    /// <summary>
    /// Bounds the rolling loop at 1800 ticks, so dough that stops progressing ends in a failed
    /// assertion instead of a hang.
    /// </summary>
    private const int MaxRollTicks = 60 * 30;
    private const int DragSteps = 12;
    private const float SpreadingSeconds = 2.5f;
    private const float PouringSeconds = 2.2f;
    private const int FireClicks = 8;
    private const float DialogShowSeconds = 1f;

    [WindowTheory]
    [MemberData(nameof(KitchenWindow.Aspects), MemberType = typeof(KitchenWindow))]
    public void The_pizza_level_is_played_with_the_mouse_and_pictured_from_the_dough_to_the_box(string aspect, int width, int height)
    {
        var folder = KitchenWindow.Folder("kitchen");
        KitchenWindow.Play(window, nameof(LevelId.PizzaCooking), width, height, s =>
        {
            s.RunUntil(() => s.Settled(LevelId.PizzaCooking), LoadSeconds, "the pizza level");
            var rolling = s.Object(PizzaCookingScene.RollingStageName).GetComponent<DoughtRollingStage>()!;
            s.RunUntil(() => rolling.RollingPin.IsActiveGameplay, LoadSeconds, "the pin landed");
            Save(s, folder, $"pizza-start-{aspect}.png");

            // Up and down the table beside the pin until the dough is flat.
            s.PointerTo(new Vector3(RollX, RollBottom, 0f));
            s.PointerButton(down: true);
            bool rollShot = false;
            // The button stays down for the whole loop, so the strokes form one unbroken drag. The
            // loop also ends at the tick limit, which is why completion is asserted after it.
            for (int t = 1; t <= MaxRollTicks && !rolling.RollingDought.IsCompleted; t++)
            {
                // Phase runs from 0 to just under 2 over 24 ticks, the first half going up and the
                // second down. At t = 6 it is 0.5 and y is -1.2, at t = 12 y is 0.8, at t = 18 it
                // is -1.2 again, and at t = 24 the phase wraps to 0 and y to -3.2.
                float phase = t % (2 * RollTicksPerStroke) / (float)RollTicksPerStroke;
                float y = phase <= 1f ? RollBottom + (RollTop - RollBottom) * phase : RollTop - (RollTop - RollBottom) * (phase - 1f);
                s.PointerTo(new Vector3(RollX, y, 0f), wait: false);
                s.Step();
                // One picture only, at the first tick with progress at half or more.
                if (rollShot || rolling.RollingDought.Progress < 0.5f) continue;
                rollShot = true;
                Save(s, folder, $"pizza-rolling-{aspect}.png");
            }
            s.PointerButton(down: false);
            Assert.True(rolling.RollingDought.IsCompleted, "the dough was rolled out");

            var sauce = s.Object(PizzaCookingScene.SauceStageName).GetComponent<SauceFillingStage>()!;
            // The bowl may still be null or growing in, so the wait asks for it to exist, be idle
            // and stand at nearly full scale before its position is used for the click.
            s.RunUntil(() => sauce.SauceBowl is { } b && b.DragBowl.DragState == DragStateId.Idle && b.Picture.LocalScale.X > 0.99f, StepSeconds, "the sauce bowl");
            var bowl = sauce.SauceBowl!;
            s.PointerTo(bowl.DragBowl.Transform.Position);
            s.PointerButton(down: true);
            s.PointerButton(down: false);
            s.RunUntil(() => bowl.IsSpread, StepSeconds, "the sauce pouring");
            s.StepSeconds(SpreadingSeconds);
            Save(s, folder, $"pizza-sauce-{aspect}.png");
            s.RunUntil(() => sauce.IsCompleted, StepSeconds, "the sauce spread");

            var filling = s.Object(PizzaCookingScene.FillingStageName).GetComponent<BlankFillingStage>()!;
            s.RunUntil(() => filling.CookingSet != null, StepSeconds, "the toppings");
            var set = filling.CookingSet!;
            var pizza = s.Object(PizzaCookingScene.DragTargetName).Transform.Position;
            bool toppingShot = false;
            // The set shrinks as toppings land, so the first entry is the next one to drag. This
            // relies on the wait below for the topping to leave the set; without it the same
            // topping could be picked twice.
            while (set.Ingridients.Count > 0)
            {
                var topping = set.Ingridients[0];
                s.RunUntil(() => topping.DragItem!.IsEnabled && topping.Transform.LocalScale.X > 0.99f, StepSeconds, $"{topping.IngridientId} ready");
                s.Drag(topping.Transform.Position, pizza, DragSteps);
                if (!toppingShot)
                {
                    toppingShot = true;
                    // The picture is taken before waiting for the topping to leave the set, so
                    // that the pouring is caught.
                    s.StepSeconds(PouringSeconds);
                    Save(s, folder, $"pizza-topping-{aspect}.png");
                }
                s.RunUntil(() => !set.Ingridients.Contains(topping), StepSeconds, $"{topping.IngridientId} on the pizza");
                s.StepSeconds(1f);
            }

            var baking = s.Object(PizzaCookingScene.BakingStageName).GetComponent<PizzaBakingStage>()!;
            s.RunUntil(() => baking.OvenBaker.BakingActive, StepSeconds, "the pizza baking");
            var fire = s.Object(PizzaCookingScene.AddFireButtonName);
            for (int i = 0; i < FireClicks; i++)
            {
                s.PointerTo(fire.Transform.Position);
                s.PointerButton(down: true);
                s.PointerButton(down: false);
            }
            Save(s, folder, $"pizza-oven-{aspect}.png");
            // Baking and boxing share this one wait, so its limit is raised to 29 seconds.
            s.RunUntil(() => baking.PizzaBox.IsClosed, StepSeconds + 15f, "the pizza boxed");
            Save(s, folder, $"pizza-box-{aspect}.png");
            s.RunUntil(() => s.Dialogs.IsDialogActive, StepSeconds, "the win dialog");
            s.StepSeconds(DialogShowSeconds);
            Save(s, folder, $"pizza-win-{aspect}.png");
            output.WriteLine($"{aspect}: {s.Camera.WorldBounds}, clicks through {s.ClickPath}");
        });
    }

    private void Save(CycleSession s, string folder, string name) => KitchenWindow.Save(s, output, folder, name);
}
