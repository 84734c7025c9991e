/*
 * Plays the client search level with a spyglass that is dragged over the scene until it is
 * released on the house. The first class drives the level through the ride rig, starting from a
 * helper that waits until the glass can be dragged, and covers the drag limits, the route from
 * release to win dialog, and the hint path. The second class runs the same ending in a game with
 * simulated ads, where an interstitial comes before the dialog. World positions are converted to
 * screen points before they are given to the pointer.
 */
using System.Numerics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Delivery.Hunting;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Delivery;

public class ClientHuntingTests
{
    private static ClientHuntingController Level(RideRig rig) => rig.Scene.First<ClientHuntingController>()!;

    /// <summary>
    /// Returns a rig in which the search has begun and no tween moves the glass any more. Without
    /// the second condition a test could read a start position that the glass is about to leave.
    /// The caller owns the rig and disposes it.
    /// </summary>
    private static RideRig Searching(int seed = 3)
    {
        var rig = new RideRig(level: LevelId.ClientHunting, seed: seed);
        rig.Run.RunUntil(() => Level(rig).Searching && !rig.World.Tweens.IsTweening(Level(rig).Stage.SpyGlassDragItem.Transform), 20f, "the search");
        return rig;
    }

    private static Vector2 Screen(RideRig rig, Vector3 world) => rig.Host.ScreenPointOf(world);

    /// <summary>
    /// The four cases span a rectangle from -8 to 4 in X and from -0.5 to 3.5 in Y. The drag goals
    /// at ±30 and ±20 lie far outside it, so both axes are limited at once.
    /// </summary>
    [Theory]
    [InlineData(-30f, -20f, -8f, -0.5f)]
    [InlineData(30f, 20f, 4f, 3.5f)]
    [InlineData(-30f, 20f, -8f, 3.5f)]
    [InlineData(30f, -20f, 4f, -0.5f)]
    public void Dragging_the_glass_to_a_corner_stops_it_at_the_rectangles_corner(float toX, float toY, float x, float y)
    {
        using var rig = Searching();
        var glass = Level(rig).Stage.SpyGlassDragItem;
        var from = Screen(rig, glass.Item.Position);
        rig.Host.PointerDown(from);
        rig.Run.Step();
        var to = Screen(rig, new Vector3(toX, toY, 0f));
        // The pointer travels in ten equal parts with a frame after each, so the drag is processed
        // as a movement and not as one jump.
        for (int i = 1; i <= 10; i++)
        {
            rig.Host.PointerMove(Vector2.Lerp(from, to, i / 10f));
            rig.Run.Step();
        }
        // The pointer is still down during these frames; the limit is checked while dragging,
        // before a release can start anything else.
        rig.Run.Step(30);
        Assert.Equal(x, glass.Cursor.Position.X, 3);
        Assert.Equal(y, glass.Cursor.Position.Y, 3);
        rig.Host.PointerUp(to);
        rig.Run.Step();
    }

    [Fact]
    public void The_glass_released_on_the_house_glides_onto_it_in_a_second_and_the_van_leaves_then_the_win_dialog()
    {
        using var rig = Searching();
        var level = Level(rig);
        var glass = level.Stage.SpyGlassDragItem;
        var house = level.Stage.Screen!.HouseTarget;
        Assert.InRange(house.Position.X, -8f, 4f);
        Assert.InRange(house.Position.Y, -0.5f, 3.5f);
        // The release point is off the house's centre on purpose: the glass can only match the
        // house to two decimals below if it glides there after being let go.
        var target = house.Position + new Vector3(0.3f, 0.2f, 0f);
        rig.Host.Drag(Screen(rig, glass.Item.Position), Screen(rig, target), 12);
        rig.Run.RunUntil(() => glass.DragState == DragStateId.Installed, 2f, "installed");
        // One second of glide plus a small margin. The client must not count as found yet; that
        // follows within the next 2.2 seconds.
        rig.Run.StepSeconds(1.05f);
        Assert.Equal(house.Position.X, glass.Item.Position.X, 2);
        Assert.Equal(house.Position.Y, glass.Item.Position.Y, 2);
        Assert.False(level.Found);
        rig.Run.RunUntil(() => level.Found, 2.2f, "found 2 s after the glide");
        rig.Run.RunUntil(() => level.DroveOff, 15f, "the van drives off");
        var dialogs = rig.Run.Container.Resolve<DialogManager>();
        // Stops 0.1 s short of the whole delay to prove the dialog is not early; the 0.3 s step
        // below then ends 0.2 s past it.
        rig.Run.StepSeconds(ClientHuntingController.DriveOffTime + ClientHuntingController.AdWait - 0.1f);
        Assert.False(dialogs.IsDialogActive);
        Assert.False(level.AdAsked);
        rig.Run.StepSeconds(0.3f);
        Assert.True(dialogs.IsDialogActive);
        Assert.Equal(GameActionStateId.Completed, rig.Cycle.CurrentCycle.GetState(GameActionId.ClientHunting));
        Assert.True(rig.Warnings.Count == 0, string.Join("\n", rig.Warnings.Distinct()));
    }

    [Fact]
    public void The_hint_path_starts_and_ends_at_the_glass_and_visits_ten_offsets_about_it()
    {
        using var rig = Searching();
        var level = Level(rig);
        rig.Run.StepSeconds(9.2f);
        var path = level.LastHintPath!;
        var p = level.Stage.SpyGlassDragItem.Item.Position;
        // Twelve points are the glass, ten offsets and the glass again. The last check proves that
        // the middle ten belong to the allowed offsets, but not their order or that they differ.
        Assert.Equal(12, path.Count);
        Assert.Equal(p, path[0]);
        Assert.Equal(p, path[^1]);
        Assert.All(path.Skip(1).Take(10), q => Assert.Contains(q - p, level.TutorialOffsets));
    }
}

public class ClientHuntingAdTests
{
    [Fact]
    public void In_the_sub_priority_mode_an_interstitial_shows_three_seconds_after_the_van_leaves_and_the_win_dialog_a_second_later()
    {
        using var game = new Game.Tests.Advertisment.AdsGame(Game.Vorn.AdsSimulationMode.Fill, start: LevelId.ClientHunting);
        game.Resolve<Game.Vorn.IMonetizationController>().SetForcedType(Game.Vorn.MonetizationType.SubPriority);
        // The controller is looked up again on each call, and the property pattern below also
        // copes with null while the scene has no such controller.
        var level = () => game.Rig.Scene.First<ClientHuntingController>()!;
        // The interstitial has to be loaded before the van leaves, or there would be none to show
        // when the level asks.
        game.WaitFor(() => level() is { Searching: true } && game.Ads.IsAvailable(Game.Advertisment.AdType.Interstitial), "the search with an interstitial loaded");
        var stage = level().Stage;
        var glass = stage.SpyGlassDragItem;
        game.WaitFor(() => !game.World.Tweens.IsTweening(glass.Transform), "the glass at rest");
        game.Host.Drag(game.Host.ScreenPointOf(glass.Item.Position), game.Host.ScreenPointOf(stage.Screen!.HouseTarget.Position), 12);
        game.WaitFor(() => level().DroveOff, "the van off");
        int left = game.World.Time.FrameCount;
        game.WaitFor(() => game.OpenAd != null, "the interstitial");
        // Both frame counts start at the moment the van left. At 60 frames a second, 180 frames
        // are the 3 s before the ad and 240 are the 4 s before the dialog, with a few frames of
        // tolerance.
        Assert.InRange(game.World.Time.FrameCount - left, 179, 183);
        Assert.True(level().AdAsked);
        var dialogs = game.Resolve<DialogManager>();
        game.WaitFor(() => dialogs.IsDialogActive, "the win dialog");
        Assert.InRange(game.World.Time.FrameCount - left, 239, 243);
    }
}
