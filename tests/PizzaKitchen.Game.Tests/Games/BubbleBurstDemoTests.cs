/*
 * Plays the balloon demo scene by touching the screen and reading the controller, the spawner and
 * its pools. A touch starts a balloon's swell, the count rises when the swell ends, and reaching
 * the target switches the controller to Win, which pops the remaining balloons and stops the
 * spawner. The tests cover that path, the order of kinds with the fate of a missed balloon, and
 * forced pops meeting a pop already under way.
 */
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Games.BubbleBurst;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Games;

public class BubbleBurstDemoTests
{
    private static BubleBurstSceneController Controller(GameRig rig) => rig.Find("SceneControllers").GetComponent<BubleBurstSceneController>()!;

    /// <summary>A balloon rising, not popping, well on screen.</summary>
    private static BubleBurstBaseItem? Rising(BubleBurstSpawner spawner) =>
        spawner.Pools.SelectMany(p => p.GetAllActiveObjects())
            .FirstOrDefault(b => !b.IsPopping && b.Transform.Position.Y is > -3.5f and < 3.5f);

    [Fact]
    public void Twenty_touches_win_half_a_second_after_the_last_then_every_balloon_pops_uncounted_and_none_rises_again()
    {
        using var rig = new GameRig(DemoScenes.BubbleBurstDemo);
        var controller = Controller(rig);
        var spawner = controller.Spawner;
        var bar = (BubleBurstTiledProgressBar)rig.Find("ProgressBar").GetComponent<BubleBurstProgressBar>()!;

        for (int touch = 1; touch <= controller.PopItemsToWin; touch++)
        {
            BubleBurstBaseItem? balloon = null;
            // The condition also stores the balloon it found, so the touch lands on the one that
            // ended the wait.
            rig.RunUntil(() => (balloon = Rising(spawner)) != null, 6f);
            // The touch aims at the collider's centre, which is offset from the balloon's own
            // position.
            rig.Host.PointerDown(rig.Host.ScreenPointOf(balloon!.Transform.Position + BubbleBurstDemoScene.BalloonColliderCentre));
            rig.Step();
            Assert.True(balloon.IsPopping);
            rig.Host.PointerUp(rig.Host.ScreenPointOf(balloon.Transform.Position));
            if (touch < controller.PopItemsToWin)
            {
                // Waiting for the count before the next touch keeps pops from overlapping, so the
                // last one can be timed alone.
                rig.RunUntil(() => controller.CurrentPopItems == touch, 1f);
                continue;
            }
            // The count rises when the swell ends, 0.5 s after the touch.
            int ticks = rig.RunUntil(() => controller.CurrentGameState == GameState.Win, 1f);
            Assert.InRange(ticks / 60f, BubleBurstBaloon.PopTime - 0.05f, BubleBurstBaloon.PopTime + 0.05f);
        }

        // Balloons must still be up at the win, or the forced pops would have nothing to do and
        // the unchanged count would prove nothing.
        Assert.True(spawner.Pools.Sum(p => p.ActiveObjectsCount) > 0);
        rig.RunUntil(() => spawner.Pools.All(p => p.ActiveObjectsCount == 0), 2f);
        // Three more seconds give the spawner time to send up another balloon if it were still
        // running.
        rig.StepSeconds(3f);
        Assert.Equal(controller.PopItemsToWin, controller.CurrentPopItems);
        Assert.Equal(1f, bar.CurrentProgress, 3);
        Assert.All(spawner.Pools, p => Assert.Equal(0, p.ActiveObjectsCount));
        Assert.False(spawner.IsAvailable);
    }

    [Fact]
    public void Two_kinds_never_come_twice_in_a_row_and_a_balloon_reaching_the_top_goes_back_unrestored()
    {
        using var rig = new GameRig(DemoScenes.BubbleBurstDemo);
        var spawner = Controller(rig).Spawner;
        var kinds = new List<string>();
        BubleBurstBaseItem? last = null;
        // At most 600 ticks, 10 s, are spent collecting eight spawns; a spawn is noticed when the
        // last spawned item becomes another object.
        for (int i = 0; i < 600 && kinds.Count < 8; i++)
        {
            rig.Step();
            if (spawner.LastSpawnedItem != last && spawner.LastSpawnedItem != null)
            {
                last = spawner.LastSpawnedItem;
                kinds.Add(last.Name);
            }
        }
        Assert.True(kinds.Count >= 8);
        for (int i = 1; i < kinds.Count; i++) Assert.NotEqual(kinds[i - 1], kinds[i]);

        var first = spawner.Pools.SelectMany(p => p.GetAllActiveObjects()).First();
        // Nobody touches the screen, so this balloon can only leave by rising out. It goes
        // inactive without popping and adds nothing to the count.
        rig.RunUntil(() => !first.GameObject.ActiveSelf, 12f);
        Assert.False(first.IsPopping);
        Assert.Equal(0, Controller(rig).CurrentPopItems);
    }

    [Fact]
    public void Forced_pops_skip_a_balloon_already_popping_so_none_goes_back_twice()
    {
        using var rig = new GameRig(DemoScenes.BubbleBurstDemo);
        var controller = Controller(rig);
        var spawner = controller.Spawner;
        var warnings = new List<string>();
        rig.World.Log.OnEntry += e => { if (e.Level == Engine.Diagnostics.LogLevel.Warning) warnings.Add(e.Message); };
        BubleBurstBaseItem? balloon = null;
        rig.RunUntil(() => (balloon = Rising(spawner)) != null, 6f);
        // This balloon is in mid-pop when the win forces the rest. Popping it again would return
        // it to its pool twice, which the pool would report with a "not in use" warning.
        balloon!.ForcePop();
        controller.ChangeGameState(GameState.Win);
        rig.StepSeconds(1f);
        Assert.All(spawner.Pools, p => Assert.Equal(0, p.ActiveObjectsCount));
        Assert.Equal(0, controller.CurrentPopItems);
        Assert.DoesNotContain(warnings, w => w.Contains("not in use"));
    }
}
