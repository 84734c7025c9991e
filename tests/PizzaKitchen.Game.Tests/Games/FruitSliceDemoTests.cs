/*
 * Plays the fruit-slicing demo scene through a headless rig, checking cuts, the win, the fall of
 * the halves and the pools. The tests reach the launcher through the controller on
 * "SceneControllers", step the rig until the launcher has a fruit that can be hit, and then aim
 * the pointer at that fruit's current screen position. The rig belongs to one test, so cut counts
 * and pools start afresh each time.
 */
using System.Numerics;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Games.FruitSlice;

namespace PizzaKitchen.Game.Tests.Games;

public class FruitSliceDemoTests
{
    private static FruitSliceDemoController Controller(GameRig rig) => rig.Find("SceneControllers").GetComponent<FruitSliceDemoController>()!;

    /// <summary>A fruit flying, uncut, well inside the screen.</summary>
    private static FruitSliceBaseFruit? Flying(FruitSliceFruitLauncher launcher) =>
        launcher.FruitPools.SelectMany(p => p.GetAllActiveObjects())
            .FirstOrDefault(f => f.GameObject.ActiveInHierarchy && !f.IsCut && f.Transform.Position.Y > -3f && MathF.Abs(f.Transform.Position.X) < 7f);

    /// <summary>
    /// Odd cuts are drags and even cuts are taps, so both kinds of input must feed the same
    /// counter.
    /// </summary>
    [Fact]
    public void Ten_cuts_by_swipes_and_taps_win_and_then_no_fruit_is_launched()
    {
        using var rig = new GameRig(DemoScenes.FruitSliceDemo);
        var controller = Controller(rig);
        var launcher = controller.FruitLauncher;

        for (int cut = 1; cut <= FruitSliceDemoController.FRUITS_CUTS_COUNT_TO_WIN; cut++)
        {
            // Cleared on each pass because the fruit cut last time no longer qualifies; the wait
            // below fills it with another one.
            FruitSliceBaseFruit? fruit = null;
            rig.RunUntil(() => (fruit = Flying(launcher)) != null, 8f);
            var at = rig.Host.ScreenPointOf(fruit!.Transform.Position);
            if (cut % 2 == 0) rig.Host.Tap(at);
            else
            {
                // One tick from well left of the fruit to well right of it: the sweep between the ticks cuts it.
                var from = rig.Host.ScreenPointOf(fruit.Transform.Position - new Vector3(2.5f, 0f, 0f));
                var to = rig.Host.ScreenPointOf(fruit.Transform.Position + new Vector3(2.5f, 0f, 0f));
                rig.Host.Drag(from, to, ticks: 1);
            }
            Assert.True(fruit.IsCut);
            Assert.Equal(cut, controller.CurrentFruitCuts);
        }

        Assert.True(controller.IsWon);
        Assert.True(controller.SwypeController.IsStopped);
        // The reference is kept so that a launch after the win would show as a different object.
        // The 8 s matches the time the loop allows for a fruit to turn up.
        var last = launcher.LastFruit;
        rig.StepSeconds(8f);
        Assert.Same(last, launcher.LastFruit);
        Assert.Equal(FruitSliceDemoController.FRUITS_CUTS_COUNT_TO_WIN, controller.CurrentFruitCuts);
    }

    [Fact]
    public void A_cut_fruit_breaks_into_halves_that_land_and_then_it_switches_off()
    {
        using var rig = new GameRig(DemoScenes.FruitSliceDemo);
        var launcher = Controller(rig).FruitLauncher;
        FruitSliceBaseFruit? fruit = null;
        rig.RunUntil(() => (fruit = Flying(launcher)) != null, 8f);
        rig.Host.Tap(rig.Host.ScreenPointOf(fruit!.Transform.Position));
        // The collider is already off when the tap returns, well before the object itself switches
        // off.
        Assert.False(fruit.Collider!.Enabled);
        rig.RunUntil(() => !fruit.GameObject.ActiveSelf, 3f);
        // The halves' transforms can still be read after the fruit is inactive; heights are
        // compared to three decimals.
        Assert.Equal(FruitSliceDemoScene.HalvesLanding.Y, fruit.Left.Position.Y, 3);
        Assert.True(fruit.Right.Position.X > fruit.Left.Position.X);
    }

    [Fact]
    public void Initialize_with_an_empty_list_keeps_the_scene_s_fruit_and_adds_a_second_set_of_pools()
    {
        using var rig = new GameRig(DemoScenes.FruitSliceDemo);
        var controller = Controller(rig);
        var launcher = controller.FruitLauncher;
        Assert.Equal(3, launcher.FruitPools.Count);
        launcher.Initialize(controller, null, new List<PizzaKitchen.Engine.Template>());
        Assert.Equal(6, launcher.FruitPools.Count);
        Assert.Equal(launcher.FruitPools[0].Template, launcher.FruitPools[3].Template);
        // Free and active objects are added together because a prewarmed fruit may already be in
        // flight.
        Assert.All(launcher.FruitPools, p => Assert.Equal(FruitSliceFruitLauncher.PoolPrewarm, p.FreeToUseObjectsCount + p.ActiveObjectsCount));
    }
}
