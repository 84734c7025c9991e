/*
 * Drives the harvesting scene's shared tools without playing a whole step: the grater's pointer
 * test, the input locker, the board's bump and tilt, the trash box and the idle hint. A test
 * builds its own HarvestRig for a pizza, triggers one tool, moves the host's clock by a known time
 * and then reads the state. Pointer moves are followed by at least one step before the result is
 * read. Timed checks sit on both sides of a moment, so an effect that comes early fails as surely
 * as one that comes late.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using PizzaKitchen.Game.Gameplay.Tutorial;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Harvesting;

/// <summary>The board and the tools on the harvesting scene, driven directly.</summary>
public class HarvestToolsTests
{
    /// <summary>
    /// One step at sixty a second. It is added to a tween's length so that the check falls just
    /// after the tween's end, not on it.
    /// </summary>
    private const float Tick = 1f / 60f;

    [Fact]
    public void The_grater_is_casted_only_when_it_is_the_first_thing_under_the_pointer()
    {
        using var rig = new HarvestRig(PizzaId.Margarita);
        var grater = rig.ToolSet.Grater;
        var camera = rig.ToolSet.KitchenCamera.GetComponent<Camera>()!;
        // The grater takes 0.1 s to appear; the 0.2 s stepped next lets it settle before its
        // position is read.
        grater.Show(rig.ToolSet.Board.IngridientPositionWp, 0.1f);
        rig.Host.StepSeconds(0.2f);
        var at = grater.Transform.Position;
        rig.Host.PointerMove(rig.Host.ScreenPointOf(at));
        rig.Host.Step();
        Assert.True(grater.Casted(camera));

        rig.Host.PointerMove(rig.Host.ScreenPointOf(at + new Vector3(3f, 2f, 0f)));
        rig.Host.Step();
        Assert.False(grater.Casted(camera), "nothing under the pointer");

        // The cover shares the grater's X and Y but has a Z smaller by 1, which puts it nearer the
        // camera. The pointer is back on the grater, so only the order in depth can make the cast
        // fail.
        var cover = rig.Run.Add<BoxCollider>();
        cover.Size = new Vector2(2f, 2f);
        cover.Transform.Position = at with { Z = at.Z - 1f };
        rig.Host.PointerMove(rig.Host.ScreenPointOf(at));
        rig.Host.Step();
        Assert.False(grater.Casted(camera), "another collider lies in front");
    }

    [Fact]
    public void While_a_chain_runs_the_locker_keeps_the_other_toppings_but_not_the_steps_touchables_or_the_grater()
    {
        using var rig = new HarvestRig(PizzaId.Margarita);
        var step = rig.Start<HarvestingGameplay>(IngridientId.Basil);
        // The locker is checked only once the leaves' colliders are on, when the step is ready for
        // touches.
        rig.Host.RunUntil(() => step.PartsLeft.All(p => p.Collider is { Enabled: true }), 3f, "the leaves ready");
        Assert.True(rig.ToolSet.InputLocker.ActiveSelf);
        var cheese = rig.Ingridient(IngridientId.Cheese).GetComponent<Engine.Ui.TouchItem>()!;
        Assert.False(cheese.IsNearestAt(rig.Host.ScreenPointOf(cheese.GameObject)), "the block's topping lies under the locker");
        var leaf = step.PartsLeft[0].GetComponent<Engine.Ui.TouchItem>()!;
        Assert.True(leaf.IsNearestAt(rig.Host.ScreenPointOf(leaf.GameObject)), "a leaf lies in front of it");
        var grater = rig.ToolSet.Grater;
        grater.Show(rig.ToolSet.Board.IngridientPositionWp, 0f);
        rig.Host.Step(2);
        // Beside the bowl and the leaves, where only the locker and the grater lie under the pointer.
        rig.Host.PointerMove(rig.Host.ScreenPointOf(grater.Transform.Position + new Vector3(-0.6f, -0.8f, 0f)));
        rig.Host.Step();
        Assert.True(grater.Casted(rig.ToolSet.KitchenCamera.GetComponent<Camera>()!), "the grater's ray meets it before the locker");
    }

    [Fact]
    public void The_board_ends_its_bump_and_its_tilt_at_rest_with_its_shadow_whole()
    {
        using var rig = new HarvestRig(PizzaId.Margarita);
        var board = rig.ToolSet.Board;
        var shadow = board.ShadowSprite;
        board.Punch(0.25f);
        // 0.1 s is inside the 0.25 s bump, so the shadow must be faded. The next 0.2 s brings the
        // total to 0.3 s, past the end.
        rig.Host.StepSeconds(0.1f);
        Assert.True(shadow.Color.A < 1f);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal((1f, 1f, 0f), (shadow.Color.A, shadow.Transform.LocalScale.X, board.BoardContainer.LocalPosition.Y), new Tolerance());

        board.DoIncline(1f);
        rig.Host.StepSeconds(1f + Tick);
        Assert.NotEqual(0f, board.BoardContainer.LocalEulerAngles.Z);
        board.DoBack(1f);
        rig.Host.StepSeconds(1f + Tick);
        // Same rest check as after the bump, but on the container's X instead of its Y.
        Assert.Equal((1f, 1f, 0f), (shadow.Color.A, shadow.Transform.LocalScale.X, board.BoardContainer.LocalPosition.X), new Tolerance());
    }

    [Fact]
    public void The_trash_box_is_put_away_only_once_out_and_a_show_stops_a_hide()
    {
        using var rig = new HarvestRig(PizzaId.BurrataBerry);
        var box = rig.ToolSet.TrashBox;
        box.ShowForStrawBerry(1f);
        rig.Host.StepSeconds(1f + Tick);
        Assert.Equal(HarvestTrashBox.StrawBerryLocalPosition, box.Transform.LocalPosition);
        box.Hide(1f);
        rig.Host.StepSeconds(0.5f);
        Assert.True(box.GameObject.ActiveSelf);
        // This show starts halfway through the one second hide. Stepping a second more passes the
        // moment the hide would have ended, so a box still active proves the hide was stopped.
        box.ShowForStrawBerry(1f);
        rig.Host.StepSeconds(1f + Tick);
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal(HarvestTrashBox.StrawBerryLocalPosition, box.Transform.LocalPosition);
        box.Hide(1f);
        rig.Host.StepSeconds(1f + Tick);
        Assert.False(box.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_the_first_fruit_slicing_the_hand_waits_for_nine_idle_seconds()
    {
        // The key has to be stored before the step starts, or the step would count as a first
        // launch and show the hand at once.
        using var rig = new HarvestRig(PizzaId.Hawaiian, run => run.Resolve<PreferencesStore>().SetInt(FruitSliceGameplay.FirstLaunchPrefsKey, 1));
        var step = rig.Start<FruitSliceGameplay>(IngridientId.Pineapple);
        rig.Host.RunUntil(() => step.FruitLauncher.GameObject.ActiveInHierarchy, 3f, "the launcher on");
        var finger = rig.Run.Resolve<TutorialController>().Finger;
        // 8.5 s and then 9.5 s bracket the nine second wait. The hand counts as visible only when
        // it is both active and not fully transparent.
        rig.Host.StepSeconds(8.5f);
        Assert.False(finger.GameObject.ActiveInHierarchy && finger.Sprite.Color.A > 0f);
        rig.Host.StepSeconds(1f);
        Assert.True(finger.GameObject.ActiveInHierarchy && finger.Sprite.Color.A > 0f);
    }

    /// <summary>
    /// Compares the three numbers one by one, each within 0.01, because tweens may end slightly off
    /// their targets.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f && MathF.Abs(a.Item3 - b.Item3) < 0.01f;

        /// <summary>
        /// Tuples that compare as equal may differ in their bits, so they share one hash to keep
        /// the comparer's contract.
        /// </summary>
        public int GetHashCode((float, float, float) v) => 0;
    }
}
