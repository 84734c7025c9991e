/*
 * Runs ServingGameController alone on an empty scene, with a bare object as the place for the
 * group. The friend is chosen first, one step starts the controller, and slices are then handed
 * straight to its install handler.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Serving;

/// <summary>The first serving controller, which no scene uses, on a fixture scene of its own.</summary>
public class ServingGameControllerTests
{
    [Fact]
    public void The_old_controller_shows_the_group_after_two_seconds_and_ends_once_everybody_has_a_slice()
    {
        using var run = ServingRig.EmptyScene();
        run.Resolve<CycleController>().CurrentCycle.SelectedFriendId = FriendId.Penguin;
        var wp = run.World.CreateObject("GetterFriendWp").Transform;
        var level = run.Add<ServingGameController>();
        level.GetterFriendWp = wp;
        run.Step();
        var getters = level.Getters.ToList();
        // The group of two exists after the first step, but its drop targets stay empty until the
        // show delay has passed.
        Assert.Equal(2, getters.Count);
        Assert.Empty(level.Targets);

        run.StepSeconds(ServingGameController.ShowDelay + 1f / 60f);
        Assert.Equal(getters.Select(g => g.TargetOfSlice), level.Targets);
        Assert.All(getters, g => Assert.True(g.Bubble.GameObject.ActiveSelf));

        foreach (var getter in getters)
        {
            var slice = run.Add<DragItem>();
            // The handler is called without any drag, so a bare DragItem that is its own item is
            // enough.
            slice.Item = slice.Transform;
            level.RightInstallHandler(slice, getter.TargetOfSlice);
            Assert.True(getter.HasEaten);
        }
        run.StepSeconds(ServingGameController.EndDelay + 0.1f);
        Assert.All(getters, g => Assert.Equal(Game.Gameplay.Core.Characters.AnimatorConsts.Happy, g.AnimationPlayer.CurrentStateName()));
    }
}
