
/*
 * Checks how the row scrolls, pins to a card and reports it, mostly with the scene's fixed scroll
 * and in some tests without it. Tests swipe or call MoveToPos through CarouselRig, settle, then
 * compare the content's x, which is minus 15.5 times the page when at rest on a card. The five
 * cards leave 62 units to scroll, from 0 on the first card to -62 on the last. Half a card, 7.75
 * units, decides where a slow release ends.
 */
namespace PizzaKitchen.Game.Tests.Ui.Carousel;

public class ScrollAreaTests
{
    private const float Spacing = CarouselScene.Spacing;

    [Fact]
    public void The_row_is_laid_out_one_card_apart_and_rests_on_the_first()
    {
        using var rig = new CarouselRig();
        Assert.Equal(new[] { 0f, 15.5f, 31f, 46.5f, 62f }, rig.Forms.Select(f => f.Transform.LocalPosition.X));
        // One spacing is counted for each card: 5 × 15.5 = 77.5. Less the visible 15.5, this
        // leaves the 62 units of travel.
        Assert.Equal(Spacing * CarouselScene.CardCount, rig.Area.ContentLength);
        Assert.Equal(0f, rig.ContentX);
        Assert.Equal(0, rig.Paged.CurrentItemIndex);
    }

    /// <summary>From a resting card, a swipe (world x along the row, ticks of moving, ticks held still) ends on a card.</summary>
    public static TheoryData<string, int, float, float, int, int, int> Releases => new()
    {
        // A release with the finger at rest pins to the card nearest the release point.
        { "slow, short of half a card", 0, 0f, -7f, 20, 2, 0 },
        { "slow, past half a card", 0, 0f, -8.5f, 20, 2, 1 },
        { "slow, two cards back", 3, 0f, 25f, 30, 2, 1 },
        // A moving finger: the card where the inertia would have stopped.
        { "flick of a third of a card", 0, 0f, -5f, 2, 0, 2 },
        { "flick to the right", 2, 0f, 5f, 2, 0, 0 },
        { "hard flick stops at the last card", 0, 0f, -12f, 2, 0, 4 },
        { "slow drag ending in a move", 0, 0f, -4.5f, 8, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_release_pins_the_row_to_one_card(string story, int startPage, float from, float to, int ticks, int hold, int page)
    {
        using var rig = new CarouselRig();
        // A jump raises no page events, so it sets the starting card without adding to the
        // records.
        rig.Paged.MoveToPos(startPage);
        // In "slow, two cards back" the row starts at -46.5 and is dragged 25 to -21.5. Card 1 at
        // -15.5 is nearer than card 2 at -31, so it ends on page 1.
        rig.Swipe(from, to, ticks, hold);
        rig.Settle();
        Assert.True(page == rig.Paged.CurrentItemIndex, $"{story}: page {rig.Paged.CurrentItemIndex}, x {rig.ContentX}");
        Assert.Equal(-Spacing * page, rig.ContentX, 3);
        // The pin has to report the same page that the row rests on.
        Assert.Equal(page, rig.PinCompletes.Last());
    }

    [Fact]
    public void A_slow_release_pins_at_twenty_units_per_second_and_a_flick_faster()
    {
        using var slow = new CarouselRig();
        slow.Swipe(0f, -9.5f, 20, hold: 2);
        // RunUntil returns the ticks it took. 6 / 20 = 0.3 seconds is 18 ticks at 60 a second, and
        // the range allows a little for the first and last tick.
        int slowTicks = slow.Run.RunUntil(() => !slow.Area.IsPinning);
        // 6 units to go at 20 units per second.
        Assert.InRange(slowTicks, 17, 20);

        using var fast = new CarouselRig();
        fast.Swipe(0f, -5f, 2);
        fast.Host.Step();
        // Measured after one step, so that the distance and the tick count below cover the same
        // stretch.
        float from = fast.ContentX;
        int fastTicks = fast.Run.RunUntil(() => !fast.Area.IsPinning);
        // The row moves towards negative x, so start minus end gives a positive distance. Dividing
        // the ticks by 60 turns them into seconds.
        float speed = (from - fast.ContentX) / (fastTicks / 60f);
        Assert.True(speed > 40f, $"pinned at {speed} units per second");
    }

    [Fact]
    public void Moving_to_a_card_past_the_end_rests_on_the_last_with_one_page_change()
    {
        using var rig = new CarouselRig();
        bool called = false;
        int ends = 0;
        rig.Paged.OnEndScroll += () => ends++;
        // There is no card 9, so the move ends on card 4 at -62, and the page change reports 4
        // rather than the requested 9.
        rig.Paged.MoveToPos(9, 0.2f, () => called = true);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(-62f, rig.ContentX, 4);
        Assert.Equal(new[] { 4 }, rig.PageChanges);
        Assert.True(called);
        Assert.Equal(1, ends);
        Assert.True(rig.Scrolls > 0);

        // Card 7 also resolves to the last card, where the row already is, so no second page
        // change is raised.
        rig.Paged.MoveToPos(7, 0.2f);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(new[] { 4 }, rig.PageChanges);
    }

    [Fact]
    public void A_jump_moves_at_once_without_events()
    {
        using var rig = new CarouselRig();
        // An index below the first card must be accepted too. The second jump then sets the
        // position checked here.
        rig.Paged.MoveToPos(-3);
        rig.Paged.MoveToPos(2);
        Assert.Equal(-31f, rig.ContentX);
        // Value is the scrolled share of the travel: 31 / 62 = 0.5.
        Assert.Equal(0.5f, rig.Area.Value, 4);
        Assert.Empty(rig.PageChanges);
        Assert.Equal(0, rig.Scrolls);
    }

    [Theory]
    [InlineData(true, -15.5f)]
    [InlineData(false, -20f)]
    public void A_tap_re_centres_the_nearest_card_only_in_fixed_scroll(bool fixedScroll, float x)
    {
        using var rig = new CarouselRig();
        rig.Area.UseFixedScroll = fixedScroll;
        var p = rig.Content.LocalPosition;
        // Between cards on purpose: -20 is 4.5 from card 1 at -15.5 and 11 from card 2 at -31.
        rig.Content.LocalPosition = p with { X = -20f };
        rig.Down(3f);
        rig.Up(3f);
        rig.Settle();
        Assert.Equal(x, rig.ContentX, 3);
    }

    [Fact]
    public void Pulling_past_the_first_card_springs_back_then_pins_to_it()
    {
        using var rig = new CarouselRig();
        // With fixed scroll on, the row could not be pulled past its end at all.
        rig.Area.UseFixedScroll = false;
        rig.Down(0f);
        float furthest = 0f;
        for (int i = 1; i <= 10; i++)
        {
            rig.Host.PointerMove(rig.Screen(0.5f * i));
            rig.Host.Step();
            // The peak is kept because the row springs back after the release, and the final
            // position says nothing about the pull.
            furthest = MathF.Max(furthest, rig.ContentX);
        }
        // Pulled along, but held back: less than the finger's 5 units.
        Assert.InRange(furthest, 1f, 4.9f);
        rig.Up(5f);
        rig.Settle();
        Assert.Equal(0f, rig.ContentX, 3);
        Assert.Equal(new[] { 0 }, rig.PinCompletes);
    }

    [Fact]
    public void In_fixed_scroll_the_row_never_passes_an_end()
    {
        using var rig = new CarouselRig();
        // A pull to the right on the first card would take the row above 0, and the one below
        // would take it under -62.
        rig.Swipe(0f, 6f, 10);
        Assert.Equal(0f, rig.ContentX);
        rig.Paged.MoveToPos(4);
        rig.Swipe(0f, -6f, 10);
        Assert.Equal(-62f, rig.ContentX);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_during_a_pin_stops_the_row_and_a_still_release_pins_again_only_in_fixed_scroll(bool fixedScroll)
    {
        using var rig = new CarouselRig();
        rig.Area.UseFixedScroll = fixedScroll;
        // Leaves the row pinning from about -9.5 towards card 1, so the press below catches it
        // between two cards.
        rig.Swipe(0f, -9.5f, 20, hold: 2);
        rig.Host.Step(5);
        Assert.True(rig.Area.IsPinning);
        rig.Down(2f);
        float stopped = rig.ContentX;
        rig.Host.Step(10);
        // Ten steps with the finger down show that the pin was dropped and not merely delayed.
        Assert.Equal(stopped, rig.ContentX);
        rig.Up(2f);
        rig.Settle();
        // The caught position is past half a card, so a new pin goes to card 1. In free scroll the
        // row stays where it was caught.
        Assert.Equal(fixedScroll ? -Spacing : stopped, rig.ContentX, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_let_go_of_by_switching_swiping_off_still_pins_on_release_only_in_fixed_scroll(bool fixedScroll)
    {
        using var rig = new CarouselRig();
        rig.Area.UseFixedScroll = fixedScroll;
        float letGoAt = float.NaN;
        // The callback runs while the finger is still down, so swiping is switched off in the
        // middle of the drag and the release comes afterwards.
        rig.Swipe(0f, -9.5f, 20, hold: 2, beforeUp: () =>
        {
            rig.Area.AllowSwipeScrolling = false;
            letGoAt = rig.ContentX;
        });
        rig.Settle();
        Assert.False(rig.Area.IsDragging);
        // The drag was already past 7.75 units, so the pin in fixed scroll ends on card 1.
        Assert.Equal(fixedScroll ? -Spacing : letGoAt, rig.ContentX, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1e-4f)]
    public void Without_frame_time_a_flick_pins_to_the_card_nearest_the_release(float timeScale)
    {
        using var rig = new CarouselRig();
        // With normal time, a 5 unit flick over 2 ticks carries the row to card 2. Here the
        // release has no usable frame time, and 6 units is less than half a card, so it goes back
        // to card 0.
        rig.Swipe(0f, -6f, 2, beforeUp: () => rig.Run.World.Time.TimeScale = timeScale);
        rig.Host.Step(3);
        // Normal time is restored before settling, because the pin needs time to pass to reach its
        // card.
        rig.Run.World.Time.TimeScale = 1f;
        rig.Settle();
        Assert.Equal(0f, rig.ContentX, 3);
    }
}
