/*
 * Checks PageScroll, PageScrollButton, ScrollCloser, AutoScrolling and a ScrollArea without pages,
 * built by hand inside the running carousel scene. The Add helpers create them through Build,
 * which completes the build scope with the scene's container before a test touches them. Touches
 * are sent at height Y, where these parts stand. Two layouts recur: a page scroll of five items
 * 15.5 apart, and a plain area with 6 units to scroll, where Value is the scrolled share of those
 * 6.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Ui;
using PizzaKitchen.Game.Ui.MenuChoose;
using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Tests.Ui.Carousel;

/// <summary>The carousel parts a scene may use on their own, placed below the demo row.</summary>
public class StandaloneScrollTests
{
    /// <summary>Below the row of the carousel scene, so its area never sees these touches.</summary>
    private const float Y = -8f;
    private const float Spacing = CarouselScene.Spacing;

    /// <summary>
    /// The scope must be open before the object is created and completed after its components are
    /// set up. The result is returned only then, so callers get a component that is ready to use.
    /// </summary>
    private static T Build<T>(CarouselRig rig, Func<GameObject, T> build)
    {
        var scope = rig.Run.World.BeginBuild();
        var result = build(rig.Run.World.CreateObject(typeof(T).Name));
        scope.Complete(rig.Run.SceneContainer);
        return result;
    }

    private static PageScroll AddPageScroll(CarouselRig rig) => Build(rig, go =>
    {
        go.Transform.Position = new Vector3(0f, Y, 0f);
        var content = go.AddChild("Content");
        for (int i = 0; i < 5; i++) content.AddChild($"Item{i}");
        var scroll = go.AddComponent<PageScroll>();
        scroll.Content = content.Transform;
        scroll.Camera = Camera.MainOf(rig.Run.World);
        // The items must exist by now, because the list is taken from the content's children. They
        // were added without positions, and the spacing is given here.
        scroll.SetElements(content.Transform.Children.ToList(), Spacing);
        return scroll;
    });

    /// <summary>A plain area 10 long showing 4 (6 to scroll), on a touch surface of its own.</summary>
    private static ScrollArea AddPlainArea(CarouselRig rig, Action<ScrollArea>? extra = null) => Build(rig, go =>
    {
        go.Transform.Position = new Vector3(0f, Y, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector2(20f, 4f);
        var item = go.AddComponent<TouchItem>();
        var area = go.AddComponent<ScrollArea>();
        area.ContentContainer = go.AddChild("Content").Transform;
        area.BackgroundUIItem = item;
        // The two lengths set what Value means: 10 - 4 = 6 units, so a value of 0.1 is a content x
        // of -0.6.
        area.ContentLength = 10f;
        area.VisibleAreaLength = 4f;
        extra?.Invoke(area);
        return area;
    });

    [Fact]
    public void Page_scroll_moving_past_the_end_rests_on_the_last_item_and_reports_the_request()
    {
        using var rig = new CarouselRig();
        var scroll = AddPageScroll(rig);
        var events = new List<string>();
        scroll.OnStartClosing += (i, t) => events.Add($"start {i} {t}");
        scroll.OnStopClosing += i => events.Add($"stop {i}");
        // Item 7 does not exist, so the row rests on item 4 at -62. The events still carry the
        // requested 7, and the callback runs before the stop event.
        scroll.MoveToPos(7, 0.2f, () => events.Add("callback"));
        rig.Host.StepSeconds(0.25f);
        Assert.Equal(-62f, scroll.Content!.LocalPosition.X, 4);
        Assert.Equal(4, scroll.CurrentID);
        Assert.Equal(new[] { "start 7 0.2", "callback", "stop 7" }, events);
    }

    /// <summary>
    /// Starting from item 2, a fast 5 unit move goes one item on although half an item is 7.75. The
    /// same distance over 60 ticks returns to item 2, and 9 units at that pace reaches item 3.
    /// </summary>
    [Theory]
    [InlineData("flick less than half an item", -5f, 3, 3)]
    [InlineData("flick to the right", 5f, 3, 1)]
    [InlineData("slow drag short of half", -5f, 60, 2)]
    [InlineData("slow drag past half", -9f, 60, 3)]
    public void Page_scroll_release_snaps_against_a_flick_else_to_the_nearest(string story, float move, int ticks, int item)
    {
        using var rig = new CarouselRig();
        var scroll = AddPageScroll(rig);
        // The middle item leaves room for a snap in either direction.
        scroll.MoveToPos(2);
        rig.Swipe(0f, move, ticks, y: Y);
        // Enough time for the snap to finish, as the assertion on IsScrolling confirms.
        rig.Host.StepSeconds(0.3f);
        Assert.True(item == scroll.CurrentID, $"{story}: item {scroll.CurrentID}");
        Assert.Equal(-Spacing * item, scroll.Content!.LocalPosition.X, 3);
        Assert.False(scroll.IsScrolling);
    }

    [Fact]
    public void Page_scroll_follows_the_finger_only_between_its_ends()
    {
        using var rig = new CarouselRig();
        var scroll = AddPageScroll(rig);
        int ticks = 0;
        scroll.OnScrollingTick += () => ticks++;
        rig.Down(0f, Y);
        for (int i = 1; i <= 4; i++)
        {
            rig.Host.PointerMove(rig.Screen(i, Y));
            rig.Host.Step();
        }
        // The finger has moved 4 units to the right, but the first item is already at its end, so
        // the content has not moved.
        Assert.Equal(0f, scroll.Content!.LocalPosition.X);
        // Turning back moves it at once: the grab was taken again at the end.
        rig.Host.PointerMove(rig.Screen(3f, Y));
        rig.Host.Step();
        // Counted from the finger's furthest point: 4 to 3 is -1. Measured from the first touch it
        // would be +3, and the content would still be stuck at 0.
        Assert.Equal(-1f, scroll.Content.LocalPosition.X, 3);
        Assert.True(scroll.IsScrolling);
        // Four moves against the end plus the one back. Ticks in which the content stood still
        // count as well.
        Assert.Equal(5, ticks);
        rig.Up(3f, Y);
    }

    [Fact]
    public void Page_scroll_button_scrolls_its_carousel_to_its_item()
    {
        using var rig = new CarouselRig();
        var scroll = AddPageScroll(rig);
        // The button must still be able to move the scroll when its own scrolling is switched off.
        scroll.IsScrollActive = false;
        Build(rig, go =>
        {
            go.Transform.Position = new Vector3(10f, -11f, 0f);
            go.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
            go.AddComponent<TouchItem>();
            var button = go.AddComponent<PageScrollButton>();
            // Item 3 rests at -15.5 × 3 = -46.5, which is checked below.
            button.Pos = 3;
            button.Scroll = scroll;
            return button;
        });
        rig.Host.Tap(rig.Screen(10f, -11f));
        rig.Host.StepSeconds(0.45f);
        Assert.Equal(-Spacing * 3, scroll.Content!.LocalPosition.X, 3);
    }

    [Fact]
    public void Scroll_closer_snaps_a_release_to_the_nearest_step()
    {
        using var rig = new CarouselRig();
        var area = AddPlainArea(rig);
        var closer = Build(rig, go =>
        {
            var c = go.AddComponent<ScrollCloser>();
            c.ScrollableArea = area;
            c.ScrollItem = area.BackgroundUIItem;
            c.ScrollStep = 2f;
            c.ClosingTime = 0.2f;
            return c;
        });
        var events = new List<string>();
        // Both events carry the step index, here 2, and not the scroll value.
        closer.OnStartScrollClosing += (i, t) => events.Add($"start {i} {t}");
        closer.OnStopScrollClosing += i => events.Add($"stop {i}");
        // 2.6 of 6 scrolled: step 2 of 5 (value 0.4).
        rig.Swipe(0f, -2.6f, 20, hold: 2, y: Y);
        rig.Host.StepSeconds(0.3f);
        // The release at 2.6 / 6 = 0.433 is nearer to 0.4 than to the next step at 0.6. The
        // content then rests at -0.4 × 6 = -2.4.
        Assert.Equal(0.4f, area.Value, 4);
        Assert.Equal(-2.4f, area.ContentContainer!.LocalPosition.X, 3);
        Assert.Equal(new[] { "start 2 0.2", "stop 2" }, events);
    }

    [Fact]
    public void Scroll_area_without_pages_coasts_after_a_flick_and_a_set_value_stops_it()
    {
        using var rig = new CarouselRig();
        var area = AddPlainArea(rig);
        rig.Swipe(0f, -1f, 4, y: Y);
        // Read after the release has had its step, so the growth below comes from coasting and not
        // from the drag.
        float released = area.Destination;
        rig.Host.Step(10);
        Assert.True(area.IsSwiping);
        Assert.True(area.Destination > released + 0.5f, $"coasted from {released} to {area.Destination}");
        // Takes effect within the call: no step follows before the swipe is found stopped and the
        // content stands at -0.1 × 6 = -0.6.
        area.Value = 0.1f;
        Assert.False(area.IsSwiping);
        Assert.Equal(-0.6f, area.ContentContainer!.LocalPosition.X, 4);
    }

    [Fact]
    public void Changing_the_lengths_keeps_the_scrolled_distance()
    {
        using var rig = new CarouselRig();
        var area = AddPlainArea(rig);
        // Half of 6 is 3 units scrolled, and this distance is what later changes of length
        // preserve.
        area.Value = 0.5f;
        area.ContentLength = 16f;
        // The travel is now 16 - 4 = 12, so the same 3 units are 3 / 12 = 0.25.
        Assert.Equal(0.25f, area.Value, 4);
        Assert.Equal(-3f, area.ContentContainer!.LocalPosition.X, 4);
        // The whole content now fits, which leaves no travel to take a share of, and Value has to
        // be 0.
        area.VisibleAreaLength = 16f;
        Assert.Equal(0f, area.Value);
    }

    private static AutoScrolling AddAutoScrolling(CarouselRig rig, ScrollArea area, bool repeatable) => Build(rig, go =>
    {
        var auto = go.AddComponent<AutoScrolling>();
        auto.ScrollableArea = area;
        auto.RepeatableScroll = repeatable;
        return auto;
    });

    [Fact]
    public void Auto_scrolling_reaches_the_end_at_its_speed_after_its_delay()
    {
        using var rig = new CarouselRig();
        var area = AddPlainArea(rig);
        var auto = AddAutoScrolling(rig, area, repeatable: false);
        // Still within the delay of 1 second, so nothing may have moved.
        rig.Host.StepSeconds(0.9f);
        Assert.Equal(0f, area.Value);
        // 6 units at 0.75 per second: 8 s after the delay.
        rig.Host.StepSeconds(4.1f);
        // 5 seconds have passed, 4 of them after the delay: 4 × 0.75 = 3 units, half of the 6.
        Assert.InRange(area.Value, 0.48f, 0.52f);
        // Brings the total to 9.2 seconds, just past the 9 needed for the delay and the full run.
        rig.Host.StepSeconds(4.2f);
        Assert.Equal(1f, area.Value);
        Assert.True(auto.ScrollCompleted);

        // Both the position and the completed flag are put back within the call, without a step.
        auto.Reset();
        Assert.Equal(0f, area.Value);
        Assert.False(auto.ScrollCompleted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_stops_auto_scrolling_and_only_a_repeatable_one_starts_again(bool repeatable)
    {
        using var rig = new CarouselRig();
        var area = AddPlainArea(rig);
        var auto = AddAutoScrolling(rig, area, repeatable);
        // Long enough to get past the delay, so that the tap meets a scroll in motion.
        rig.Host.StepSeconds(2f);
        Assert.True(auto.IsScrolling);
        rig.Host.Tap(rig.Screen(0f, Y));
        float stopped = area.Value;
        Assert.False(auto.IsScrolling);
        rig.Host.StepSeconds(2f);
        // A repeatable scroll must have moved on from where it was stopped. One that is not
        // repeatable must not have gone any further.
        Assert.Equal(repeatable, area.Value > stopped);
    }
}
