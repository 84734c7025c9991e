/*
 * Plays taps and drags on a drag item and checks its state, its position and how often its
 * callbacks ran. DragRig supplies the game, the item, its targets and the counters; tests turn
 * world points into screen points, move the pointer and step the host. A press takes the item from
 * Idle to Hold, and a release leads to Installed on a target or to FlyToOrigin and back to Idle
 * elsewhere. Installed is entered at release but the install callback follows about a second
 * later, so tests let time pass before they count installs.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Ui.DragAndDrop;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Gameplay.Core.Drag;

public class DragItemTests
{
    public enum Gesture { Tap, DragOnTarget, DragAway }

    /// <summary>
    /// The rows follow three rules. A gesture that does not install counts as exactly one wrong. A
    /// click counts for a tap on an item that installs by click, even if it is disabled or has no
    /// targets. An install needs an enabled item and a target, reached by a drop or by such a tap.
    /// </summary>
    public static TheoryData<string, Gesture, bool, bool, bool, DragStateId, int, int, int> Stories => new()
    {
        // story, gesture, install by click, enabled, no targets => final state, installs, wrongs, clicks
        { "dropped on the target", Gesture.DragOnTarget, false, true, false, DragStateId.Installed, 1, 0, 0 },
        { "dropped away", Gesture.DragAway, false, true, false, DragStateId.Idle, 0, 1, 0 },
        { "tapped", Gesture.Tap, false, true, false, DragStateId.Idle, 0, 1, 0 },
        { "tapped, installs by click", Gesture.Tap, true, true, false, DragStateId.Installed, 1, 0, 1 },
        { "tapped, by click but disabled", Gesture.Tap, true, false, false, DragStateId.Idle, 0, 1, 1 },
        { "dropped on the target, disabled", Gesture.DragOnTarget, false, false, false, DragStateId.Idle, 0, 1, 0 },
        { "dragged away, installs by click", Gesture.DragAway, true, true, false, DragStateId.Idle, 0, 1, 0 },
        { "tapped, by click, no targets", Gesture.Tap, true, true, true, DragStateId.Idle, 0, 1, 1 },
        { "dragged, no targets", Gesture.DragOnTarget, false, true, true, DragStateId.Idle, 0, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_gesture_ends_in_its_state_with_its_callbacks(string story, Gesture gesture, bool byClick, bool enabled, bool noTargets,
        DragStateId state, int installs, int wrongs, int clicks)
    {
        using var rig = new DragRig(DragRig.Settings(installByClick: byClick));
        // Both changes come before the gesture, so the press already meets a disabled item or an
        // empty list.
        if (noTargets) rig.Targets.Clear();
        if (!enabled) rig.Item.Disable();
        Act(rig, gesture);
        // Two seconds outlast the delay before the install callback and the flight home, so the
        // counts are final.
        rig.Host.StepSeconds(2f);

        Assert.True(state == rig.Item.DragState, $"{story}: state {rig.Item.DragState}");
        Assert.True((installs, wrongs, clicks) == (rig.Installs, rig.Wrongs, rig.Clicks),
            $"{story}: installs, wrongs, clicks = {rig.Installs}, {rig.Wrongs}, {rig.Clicks}");
        // The press is reported once in every story, for a disabled item too.
        Assert.Equal(1, rig.Presses);
        Assert.False(rig.Item.IsActiveDrag);
        // Targets[0] is read only for an installed item; the stories with an emptied list all end
        // in Idle.
        var home = state == DragStateId.Idle ? DragRig.Home : rig.Targets[0].Position;
        // Depth is flattened on both sides because only the place on the screen is compared here.
        Assert.True(Vector3.Distance(home with { Z = 0 }, rig.Item.Item.Position with { Z = 0 }) < 1e-3f, $"{story}: item at {rig.Item.Item.Position}");
    }

    private static void Act(DragRig rig, Gesture gesture)
    {
        switch (gesture)
        {
            case Gesture.Tap: rig.Tap(); break;
            case Gesture.DragOnTarget: rig.Drag(new Vector3(4f, 0.3f, 0f)); break;
            default: rig.Drag(DragRig.Away); break;
        }
    }

    [Fact]
    public void A_drop_follows_the_finger_exactly_and_installs_one_second_after_release()
    {
        using var rig = new DragRig();
        var from = rig.Screen(DragRig.Home);
        rig.Host.PointerDown(from);
        rig.Host.Step();
        Assert.Equal(DragStateId.Hold, rig.Item.DragState);
        var to = new Vector3(3.6f, 0.5f, 0f);
        rig.Host.PointerMove(rig.Screen(to));
        rig.Host.Step();
        Assert.True(Vector2.Distance(new Vector2(to.X, to.Y), DragItem.Flat(rig.Item.Cursor.Position)) < 1e-3f, "the cursor is under the finger in the same tick");
        rig.Host.StepSeconds(0.3f);
        // By 0.3 s the item has finished growing to its held size, so the scale can be compared
        // exactly.
        Assert.Equal(new Vector3(1.25f, 1.25f, 1f), rig.Item.Item.LocalScale);

        rig.Host.PointerUp(rig.Screen(to));
        rig.Host.Step();
        int released = rig.Host.Frame;
        // State and completion change in the tick of the release, while the install callback is
        // still to come.
        Assert.Equal(DragStateId.Installed, rig.Item.DragState);
        Assert.Equal(1, rig.Completes);
        rig.Host.RunUntil(() => rig.Installs == 1, seconds: 2f);
        // One second is 60 ticks, with one tick allowed either way.
        Assert.InRange(rig.InstallFrame - released, 59, 61);
        Assert.Same(rig.Targets[0], rig.Item.Item.Parent);
    }

    [Fact]
    public void A_popup_mid_drag_sends_the_item_home_once_and_the_drag_does_not_resume()
    {
        using var rig = new DragRig();
        var popups = rig.Run.Resolve<PopupManager>();
        // The path ends without a release, so the finger is still down when the popup opens.
        rig.Host.DragPath([rig.Screen(DragRig.Home), rig.Screen(DragRig.Away)], release: false);
        Assert.True(rig.Item.IsActiveDrag);

        popups.ShowPopup(PopupId.InternetUnavailable);
        rig.Host.Step();
        Assert.Equal(DragStateId.FlyToOrigin, rig.Item.DragState);
        Assert.False(rig.Item.IsActiveDrag);
        rig.Host.StepSeconds(1f);
        popups.ClosePopup();
        rig.Host.StepSeconds(1f);
        // The popup is gone and the finger still down. Moving to (4, 0), where other tests
        // install, and letting go there must not pick the item up again.
        rig.Host.PointerMove(rig.Screen(new Vector3(4f, 0f, 0f)));
        rig.Host.Step();
        rig.Host.PointerUp(rig.Screen(new Vector3(4f, 0f, 0f)));
        rig.Host.StepSeconds(1f);

        Assert.False(popups.IsAnyPopupsOpened);
        Assert.Equal(DragStateId.Idle, rig.Item.DragState);
        // The whole state history is counted, so a second flight home would show even though the
        // item ends in Idle either way.
        Assert.Equal(1, rig.States.Count(s => s == DragStateId.FlyToOrigin));
        Assert.Equal((0, 1), (rig.Installs, rig.Wrongs));
    }

    [Fact]
    public void A_quick_still_tap_never_grows_the_item()
    {
        using var rig = new DragRig();
        float largest = 0f;
        // Sampled on every tick, because a brief swelling would be over by the time the test looks
        // at the end.
        rig.World.OnTick += () => largest = MathF.Max(largest, rig.Item.Item.LocalScale.X);
        rig.Tap();
        rig.Host.StepSeconds(1f);
        Assert.Equal(1f, largest);
    }

    [Fact]
    public void Of_targets_in_reach_the_first_listed_wins_and_the_item_minus_its_offset_counts_too()
    {
        var settings = DragRig.Settings();
        settings.HoldOffset = new Vector2(0f, 2f);
        using var rig = new DragRig(settings, targets: [new Vector3(3f, 0f, 0f), new Vector3(2.6f, 0f, 0f)]);
        // The cursor sits 2 above the finger; less the offset, the item is over both targets: the first listed wins.
        rig.Drag(new Vector3(2.7f, 0f, 0f));
        // Less its offset the cursor is at (2.7, 0), which is 0.3 from the first target and 0.1
        // from the second. The first is still taken, so list order beats distance.
        Assert.Same(rig.Targets[0], rig.Item.NearestTarget);
    }

    [Fact]
    public void A_flying_item_cannot_be_grabbed_and_is_idle_again_after_its_flight()
    {
        using var rig = new DragRig();
        rig.Drag(DragRig.Away);
        Assert.Equal(DragStateId.FlyToOrigin, rig.Item.DragState);
        // Aimed at where the item is in its flight, so the tap would hit it; the count of presses
        // stays at the one from the drag.
        rig.Host.Tap(rig.Screen(rig.Item.Item.Position));
        Assert.Equal(1, rig.Presses);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(DragStateId.Idle, rig.Item.DragState);
        Assert.Equal([DragStateId.Idle, DragStateId.Hold, DragStateId.FlyToOrigin, DragStateId.Idle], rig.States);
    }

    [Fact]
    public void With_install_from_flying_the_item_installs_while_held_or_while_crossing_a_target_home()
    {
        using (var held = new DragRig(DragRig.Settings(installFromFlying: true)))
        {
            held.Host.DragPath([held.Screen(DragRig.Home), held.Screen(new Vector3(4f, 0f, 0f))], release: false);
            // Installed with the finger still down: in this mode reaching the target is enough.
            Assert.Equal(DragStateId.Installed, held.Item.DragState);
            Assert.Equal(0, held.Wrongs);
            // The late release must not install a second time; 1.1 s leaves room for the delayed
            // callback.
            held.Host.PointerUp(held.Screen(new Vector3(4f, 0f, 0f)));
            held.Host.StepSeconds(1.1f);
            Assert.Equal(1, held.Installs);
        }

        // The target sits on the way home; the drop beyond it flies back across it.
        using var flying = new DragRig(DragRig.Settings(installFromFlying: true), targets: [new Vector3(-1f, 0f, 0f)]);
        // The detour over (-4, 3) keeps the finger off the target on the way out: the leg to (3,
        // 0) passes (-1, 0) at a distance of about 1.6. Only the flight back crosses it.
        flying.Host.DragPath([flying.Screen(DragRig.Home), flying.Screen(new Vector3(-4f, 3f, 0f)), flying.Screen(new Vector3(3f, 0f, 0f))]);
        Assert.Equal(DragStateId.FlyToOrigin, flying.Item.DragState);
        flying.Host.StepSeconds(2f);
        Assert.Equal(DragStateId.Installed, flying.Item.DragState);
        // The drop beyond the target has already counted as wrong when the flight installs the
        // item, so this story has one of each.
        Assert.Equal(1, flying.Wrongs);
        Assert.Equal(1, flying.Installs);
    }

    [Fact]
    public void Install_by_click_without_targets_is_logged_counts_as_a_click_and_flies_home()
    {
        using var rig = new DragRig(DragRig.Settings(installByClick: true));
        rig.Targets.Clear();
        // Called directly, with no pointer involved, so the click counted below comes from the
        // method itself.
        rig.Item.InstallByClick();
        rig.Host.StepSeconds(1f);
        Assert.Equal((DragStateId.Idle, 1, 1, 0), (rig.Item.DragState, rig.Clicks, rig.Wrongs, rig.Installs));
        Assert.Contains(rig.Log, m => m.Contains("no targets"));
    }

    [Fact]
    public void The_hint_ghost_flies_half_clear_to_the_first_target_in_front_of_everything_then_fades_away()
    {
        using var rig = new DragRig(targets: [new Vector3(4f, 1f, 0f), new Vector3(0f, -3f, 0f)]);
        // With two targets listed, this keeps the ghost to the first one, at (4, 1).
        rig.Item.SpiritFlyForFirstTargetOnly = true;
        rig.Item.Enable();
        rig.Item.ShowTutorial(1f);
        var root = rig.Item.SpiritRoot!;
        var ghost = root.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!;
        Assert.True(root.GameObject.ActiveSelf);
        Assert.Equal(DragRig.Home with { Z = DragItem.SpiritZ }, root.Position);
        Assert.Equal(0.5f, ghost.Color.A);

        // The argument of ShowTutorial is the flight time, so after one second the ghost is
        // exactly on the target.
        rig.Host.StepSeconds(1f);
        Assert.Equal(new Vector3(4f, 1f, DragItem.SpiritZ), root.Position);
        rig.Host.StepSeconds(0.3f);
        Assert.False(root.GameObject.ActiveSelf);
        Assert.Equal(0f, ghost.Color.A, 3);

        rig.Item.ShowTutorial(1f);        // the same ghost again
        Assert.True(root.GameObject.ActiveSelf);
        // The break is repeated on every tick for slightly longer than the fade. If each call
        // restarted the fade, the ghost would never disappear.
        for (int i = 0; i < GameTime.SecondsToTicks(DragItem.SpiritFadeTime + 0.1f); i++)
        {
            rig.Item.BreakTutorial();     // as the hint service does on every touched tick
            rig.Host.Step();
        }
        Assert.False(root.GameObject.ActiveSelf);

        rig.Item.ShowTutorial(1f);
        // The targets vanish while the ghost is out, so the break has to work without them.
        rig.Targets.Clear();
        rig.Item.BreakTutorial();
        rig.Host.StepSeconds(0.3f);
        rig.Item.ShowTutorial(1f);        // no targets: nothing
        Assert.False(root.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("away", DragStateId.FlyToOrigin, -1f)]
    [InlineData("on the target", DragStateId.Installed, 0f)]
    public void What_is_held_draws_over_the_whole_scene_until_it_is_let_go(string drop, DragStateId after, float zAfter)
    {
        using var rig = new DragRig();
        // Gives the item a shape of its own, so that it has something to find in the draw order.
        Disc(rig.Item.Item.GameObject, "Held", 0.5f, 0f);
        // A cover as near as scene content comes, over the whole way from home to the target.
        Disc(rig.World.CreateObject("Cover"), "Cover", 6f, -20f);
        var to = drop == "away" ? DragRig.Away : rig.Targets[0].Position;

        rig.Host.PointerDown(rig.Screen(DragRig.Home));
        rig.Host.Step();
        Assert.Equal(HeldDepth.Z, rig.Item.Item.Position.Z, 3);
        DrawOrder.AssertOnTop(rig.World, rig.Item.Item);
        rig.Host.PointerMove(rig.Screen(to));
        rig.Host.StepSeconds(0.3f);
        DrawOrder.AssertOnTop(rig.World, rig.Item.Item);

        rig.Host.PointerUp(rig.Screen(to));
        rig.Host.Step();
        Assert.Equal(after, rig.Item.DragState);
        // Held depth ends in the tick of the release: the item is at -1 as it starts home and at 0
        // on the target.
        Assert.Equal(zAfter, rig.Item.Item.Position.Z, 3);
        // The last entry in the draw order is on top, so the cover hides the item again once it is
        // let go.
        Assert.Equal("Cover", DrawOrder.Of(rig.World)[^1].GameObject.Name);
    }

    private static void Disc(GameObject parent, string name, float radius, float z)
    {
        var disc = parent.AddChild(name, new Vector3(0f, 0f, z)).AddComponent<ShapeRenderer>();
        disc.Kind = ShapeKind.Circle;
        disc.Radius = radius;
    }

    /// <summary>An item that stays where it is dropped, as the spyglass does.</summary>
    private sealed class StayingItem : DragItem
    {
        protected override void InitBehaviour()
        {
            // The base call comes first because it fills the table; after it only the entry for
            // FlyToOrigin is replaced, so a missed drop turns idle on the spot.
            base.InitBehaviour();
            Behaviours![DragStateId.FlyToOrigin] = new HoldToIdleBehaviour();
        }
    }

    [Fact]
    public void With_hold_to_idle_a_drop_stays_where_it_fell_and_a_drop_on_a_target_installs()
    {
        using var rig = new DragRig();
        var staying = rig.AddItem<StayingItem>(new Vector3(-4f, -3f, 0f), DragRig.Settings());
        rig.Init(staying);
        var drop = new Vector3(1f, -2f, 0f);
        rig.Host.Drag(rig.Screen(new Vector3(-4f, -3f, 0f)), rig.Screen(drop));
        Assert.Equal(DragStateId.Idle, staying.DragState);
        Assert.Equal(drop, staying.Transform.Position);
        // The whole object has moved to the drop, and the inner item sits at its centre again, so
        // the next drag can start from there.
        Assert.Equal(Vector3.Zero, staying.Item.LocalPosition);

        rig.Host.Drag(rig.Screen(drop), rig.Screen(new Vector3(4f, 0f, 0f)));
        Assert.Equal(DragStateId.Installed, staying.DragState);
    }

    [Fact]
    public void An_extended_item_fades_its_extra_sprites_a_moment_after_it_is_installed()
    {
        using var rig = new DragRig();
        var extended = rig.AddItem<ExtendedButtonWithDragItem>(new Vector3(-4f, -3f, 0f), DragRig.Settings());
        var label = extended.Item.GameObject.AddChild("Label").AddComponent<SpriteRenderer>();
        // Added before Init, so the item is set up with its label already in the list.
        extended.Sprites.Add(label);
        rig.Init(extended);
        rig.Host.Drag(rig.Screen(new Vector3(-4f, -3f, 0f)), rig.Screen(new Vector3(4f, 0f, 0f)));
        Assert.Equal(DragStateId.Installed, extended.DragState);
        // The label is still opaque 0.75 s after the drop and gone by 1.15 s, so the fade lies
        // between the two checks.
        rig.Host.StepSeconds(0.75f);
        Assert.Equal(1f, label.Color.A);
        rig.Host.StepSeconds(0.4f);
        Assert.Equal(0f, label.Color.A, 3);
    }

    [Fact]
    public void The_default_settings_suit_a_small_finger()
    {
        using var rig = new DragRig(useDefaults: true);
        var settings = rig.Item.Settings;
        // The item uses the shared default object itself, not a copy of it.
        Assert.Same(rig.Run.Resolve<DragSettingsConfig>().DefaultDragSettings, settings);
        Assert.True(settings.HoldSize.X > settings.IconSize.X && settings.HoldSize.X < 1.3f * settings.IconSize.X, "a little bigger while held");
        Assert.Equal(Vector2.Zero, settings.HoldOffset);
        Assert.InRange(settings.TimeHoldToIcon, 0.3f, 0.8f);
        Assert.NotNull(settings.EaseToIcon);
        Assert.True(settings.CompareDistance >= 1f);
    }

    [Fact]
    public void Custom_settings_reload_the_defaults_and_log_themselves_on_request()
    {
        using var rig = new DragRig();
        var custom = rig.Item.GetComponent<DragCustomSettings>()!;
        // Both flags work like push buttons: the next tick does what they ask and switches them
        // off again.
        custom.LoadDefaults = custom.LogCurrentSettings = true;
        rig.Host.Step();
        Assert.False(custom.LoadDefaults || custom.LogCurrentSettings);
        Assert.Equal(rig.Run.Resolve<DragSettingsConfig>().DefaultDragSettings.HoldSize, custom.DragSettings.HoldSize);
        // The settings are logged as indented JSON, with a vector as an object that has its own x.
        Assert.Contains(rig.Log, m => m.Contains("\"HoldSize\": {") && m.Contains("\"x\": "));
    }
}
