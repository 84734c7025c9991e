/*
 * Plays the cutting and the serving through real swipes and drags, for a group of three and a
 * pizza of four slices. The first test tries a wrong swipe, then makes both cuts and times each.
 * The second goes on to the serving and tries a drop on the plate, a friend who has already eaten
 * and a mouth in motion before the last slice is given. Sounds are counted by key through the rig,
 * so a count that stays the same shows that an action was refused or not repeated.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Serving;

/// <summary>The cutting and the serving as a child plays them, for the friend's group of three.</summary>
public class ServingStoryTests
{
    private const float Tick = 1f / 60f;

    [Fact]
    public void The_pizza_is_cut_by_a_swipe_down_then_one_across_and_the_stage_ends_two_seconds_after_the_second_cut()
    {
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Hawaiian);
        var player = rig.Player;
        var cutting = player.Cutting;
        rig.Host.RunUntil(() => ServingPlayer.Asks(cutting.VerticalButton), ServingPlayer.StepSeconds, "the vertical swipe asked for");
        Assert.Same(cutting.OrtoScars, cutting.Scars);

        // Across first: the vertical button refuses it.
        player.Swype(down: false);
        // Half a second gives a wrongly accepted swipe time to show itself. The sound, the buttons
        // and the scar must all be as they were.
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(0, rig.StartedCount(ServingCuttingStage.CuttingSfxKey));
        Assert.True(ServingPlayer.Asks(cutting.VerticalButton));
        Assert.False(cutting.HorisontalButton.GameObject.ActiveSelf);
        Assert.Equal(0f, cutting.Scars.VerticalScar.LocalScale.Y);

        player.Swype(down: true);
        // The swipe takes effect on the next tick, so the sound and the rolling cutter can be
        // checked only after it.
        rig.Host.Step();
        Assert.Equal(1, rig.StartedCount(ServingCuttingStage.CuttingSfxKey));
        Assert.False(cutting.VerticalButton.GameObject.ActiveSelf);
        Assert.True(cutting.ServingToolSet!.RollingKnife.IsRolling);
        // The time from one swipe to the next is two cutting times, of which the cut itself is
        // only a part. The margin of 0.05 seconds is three ticks and absorbs the step taken above.
        int toButton = rig.Host.RunUntil(() => ServingPlayer.Asks(cutting.HorisontalButton), 5f, "the horizontal swipe asked for");
        Assert.InRange(toButton * Tick, 2 * ServingCuttingStage.CuttingTime - 0.05f, 2 * ServingCuttingStage.CuttingTime + 0.05f);
        Assert.Equal(1, rig.StartedCount(ServingCuttingStage.CuttingSfxKey));
        Assert.Equal(1f, cutting.Scars.VerticalScar.LocalScale.Y, 0.001f);

        player.Swype(down: false);
        rig.Host.Step();
        Assert.Equal(2, rig.StartedCount(ServingCuttingStage.CuttingSfxKey));
        var knife = cutting.ServingToolSet.RollingKnife;
        rig.Host.RunUntil(() => !knife.IsRolling, 3f, "the cutter at the end of the cut");
        Assert.Equal(1f, cutting.Scars.HorisontalScar.LocalScale.X, 0.001f);
        // Counted from the moment the cutter stops, not from the swipe, so the roll itself is not
        // part of the expected time.
        int toEnd = rig.Host.RunUntil(() => cutting.IsCompleted, 4f, "the cutting completed");
        Assert.InRange(toEnd * Tick, ServingCuttingStage.CuttingTime + ServingCuttingStage.ShowHideTime - 0.05f,
            ServingCuttingStage.CuttingTime + ServingCuttingStage.ShowHideTime + 0.05f);
        // Completing the cutting moves the level on to the delivery stage without any further
        // input.
        Assert.Same(player.Delivery, rig.Level.CurrentStage);
        rig.Host.AssertNoErrors();
    }

    [Fact]
    public void Three_friends_each_eat_one_slice_and_the_fourth_vanishes_in_crumbs_four_seconds_before_the_stage_ends()
    {
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Hawaiian);
        var player = rig.Player;
        player.Cut();
        player.WaitForSlices();
        var delivery = player.Delivery;
        var getters = player.Getters;
        Assert.Equal(3, getters.Count);
        Assert.All(getters, g => Assert.True(g.Bubble.GameObject.ActiveSelf));
        var slices = delivery.PizzaBlank;
        // Each slice shows the baked Hawaiian through its own quarter: sauce, cheese, ham and pineapple in front of the crust.
        Assert.Equal(4, slices.Pictures.Count);
        // Four distinct masks over all the sprites mean that the layers of a picture share one
        // mask and that no two pictures share theirs. A single unmasked sprite among masked ones
        // would add null as a fifth value.
        Assert.Equal(4, slices.Pictures.SelectMany(p => p.GetComponentsInChildren<SpriteRenderer>()).Select(r => r.MaskTexture).Distinct().Count());
        foreach (var picture in slices.Pictures)
        {
            // A smaller depth is nearer to the viewer, so the toppings must have less depth than
            // the baked crust.
            var crust = picture.Layers.GetLayer(IngridientId.Baked)!.Sprites[0].Depth;
            foreach (var id in new[] { IngridientId.TomatoSauce, IngridientId.Cheese, IngridientId.Ham, IngridientId.Pineapple })
            {
                var layer = picture.Layers.GetLayer(id)!;
                Assert.All(layer.Sprites, r => Assert.True(r.Color.A > 0.99f && r.Depth < crust, $"{id} shows in front of the crust"));
            }
        }

        // Taken and let go on the plate: it flies home; the next take sounds again.
        var first = slices.DragSlices[0];
        // The slice is moved by only 0.3 each way, which keeps it over the plate and away from
        // every mouth.
        rig.Host.DragPathWorld([first.Transform.Position, first.Transform.Position + new Vector3(0.3f, 0.3f, 0f)], ServingPlayer.DragTicks);
        rig.Host.RunUntil(() => first.DragState == DragStateId.Idle, 2f, "the slice back on the plate");
        Assert.Equal(1, rig.StartedCount(ServingDeliveryStage.PickUpSliceSfxKey));
        player.Give(first, getters[0]);
        Assert.Equal(2, rig.StartedCount(ServingDeliveryStage.PickUpSliceSfxKey));
        rig.Host.RunUntil(() => delivery.PicesCounter == 1, 2f, "the first slice given");
        Assert.True(getters[0].HasEaten);
        Assert.Equal(1, rig.StartedCount(ServingDeliveryStage.PushSliceSfxKey));
        // A given slice leaves both lists, so they stay aligned: the same index means the same
        // slice and its crumbs, and index 0 is the next slice to take.
        Assert.Equal(3, slices.DragSlices.Count);
        Assert.Equal(3, slices.ParticleChunks.Count);

        // The friend who has eaten takes no second slice.
        var second = slices.DragSlices[0];
        player.Give(second, getters[0]);
        // The refused slice returns to the plate and keeps its place in the list, so the same
        // object is given to the next friend below.
        rig.Host.RunUntil(() => second.DragState == DragStateId.Idle, 2f, "the slice back on the plate");
        Assert.Equal(1, delivery.PicesCounter);

        // A mouth moving in a hop still takes the slice where it is now.
        var hopper = getters[1];
        var rest = hopper.Mouth.Position;
        hopper.Happy();
        // Stops partway through the hop, while the mouth is well above its resting place. The next
        // check makes sure of that, or the drop would prove nothing about a moving mouth.
        rig.Host.StepSeconds(0.3f);
        Assert.True(hopper.Mouth.Position.Y - rest.Y > 0.2f, $"the mouth moved up ({hopper.Mouth.Position.Y - rest.Y})");
        player.Give(second, hopper);
        rig.Host.RunUntil(() => delivery.PicesCounter == 2, 2f, "the slice taken by the hopping friend");
        Assert.True(hopper.HasEaten);

        var third = slices.DragSlices[0];
        // The slice that will be left and its crumbs are picked out now, because the third slice
        // leaves the lists once it is given and the indexes shift.
        var left = slices.DragSlices[1];
        var leftCrumbs = slices.ParticleChunks[1];
        player.Give(third, getters[2]);
        rig.Host.RunUntil(() => delivery.PicesCounter == 3, 2f, "the third slice given");
        Assert.Equal(1, rig.StartedCount(ServingDeliveryStage.ProgressBarSfxKey));
        // Input is locked as soon as the last friend has eaten, so the slice left over cannot be
        // dragged while it vanishes.
        Assert.True(delivery.Toolset.InputLocker.ActiveSelf);
        Assert.Same(left, Assert.Single(slices.DragSlices));
        // One tick past the delay, so that the crumbs have started by the time they are checked.
        rig.Host.StepSeconds(SlicedPizzaBlank.CrumbsDelay + Tick);
        Assert.True(leftCrumbs.IsEmitting || leftCrumbs.IsAlive);
        rig.Host.StepSeconds(SlicedPizzaBlank.TweakingTime);
        Assert.Equal(0f, left.Transform.LocalScale.X, 0.01f);
        int toEnd = rig.Host.RunUntil(() => delivery.IsCompleted, 6f, "the delivery completed");
        // Adds the waits already stepped through to the ticks counted last, giving the whole time
        // since the third slice was given. That must come to four seconds.
        float sinceLast = toEnd * Tick + SlicedPizzaBlank.CrumbsDelay + Tick + SlicedPizzaBlank.TweakingTime;
        Assert.InRange(sinceLast, 4f - 0.05f, 4f + 0.05f);
        // Checked again at the end, to show that the vanishing slice sets off neither a second
        // progress sound nor a fourth push sound.
        Assert.Equal(1, rig.StartedCount(ServingDeliveryStage.ProgressBarSfxKey));
        Assert.Equal(3, rig.StartedCount(ServingDeliveryStage.PushSliceSfxKey));
        rig.Host.AssertNoErrors();
    }
}
