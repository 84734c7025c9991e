/*
 * Checks which taps on a carousel card count as a choice, and how focus, culling and card scaling
 * follow the row. Touches go through CarouselRig to the demo scene, where a card click passes
 * through the focuser: a side card is scrolled to the centre, and the centred one is added to
 * Demo.Selected. Demo.Focused records focus changes. Some tests move the content directly and step
 * once, since the focuser and culler react in the frame update.
 */
using System.Numerics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Ui.Carousel;

public class CarouselCardTests
{
    private const float Spacing = CarouselScene.Spacing;

    /// <summary>
    /// The limit is 1920 / 20 = 96 pixels. A travel of exactly 96 still clicks, while 97 does not.
    /// </summary>
    [Theory]
    [InlineData(96f, true)]
    [InlineData(97f, false)]
    public void A_press_that_travels_more_than_a_twentieth_of_the_screen_height_does_not_click(float pixels, bool selects)
    {
        using var rig = new CarouselRig(new HeadlessHostOptions { ScreenWidth = 3413, ScreenHeight = 1920 });
        var at = rig.Screen(0f, 0f);
        rig.Host.PointerDown(at);
        rig.Host.Step();
        // Across the row, so the row itself stays put.
        rig.Host.PointerMove(at + new Vector2(0f, pixels));
        rig.Host.Step();
        rig.Host.PointerUp(at + new Vector2(0f, pixels));
        rig.Host.Step();
        Assert.Equal(selects ? new[] { (int)FriendId.Wolfes } : [], rig.Demo.Selected);
    }

    [Fact]
    public void A_side_card_tap_only_scrolls_it_to_the_centre_and_the_centred_card_tap_chooses_it()
    {
        using var rig = new CarouselRig();
        // Card 1 rests one spacing to the right of the centre, so this tap lands on a side card.
        // The row then moves by -15.5.
        rig.Host.Tap(rig.Screen(Spacing, 0f));
        rig.Settle();
        Assert.Empty(rig.Demo.Selected);
        Assert.Equal(-Spacing, rig.ContentX, 3);
        Assert.Equal(new[] { 1 }, rig.Demo.Focused);

        rig.Host.Tap(rig.Screen(0f, 0f));
        Assert.Equal(new[] { (int)FriendId.Penguin }, rig.Demo.Selected);
    }

    [Fact]
    public void A_press_that_stops_the_moving_row_clicks_no_card()
    {
        using var rig = new CarouselRig();
        // A drag of 9.5 units is past half a card (7.75), so the release pins to card 1 with 6
        // units left to go. Five steps later the row is still moving, which the next assertion
        // confirms before the tap.
        rig.Swipe(0f, -9.5f, 20, hold: 2);
        rig.Host.Step(5);
        Assert.True(rig.Area.IsPinning);
        // On the focused card, which is still on its way to the centre.
        Assert.Equal(new[] { 1 }, rig.Demo.Focused);
        // Aims at where the card is now, since it has not reached x = 0 yet.
        rig.Host.Tap(rig.Screen(rig.Forms[1].Pos.X, 0f));
        rig.Settle();
        Assert.Empty(rig.Demo.Selected);

        // Once at rest, the same tap chooses the centred card.
        rig.Host.Tap(rig.Screen(0f, 0f));
        Assert.Equal(new[] { (int)FriendId.Penguin }, rig.Demo.Selected);
    }

    [Theory]
    [InlineData(16.5f, false)]
    [InlineData(-16.5f, false)]
    [InlineData(16.49f, true)]
    [InlineData(-16.49f, true)]
    public void A_card_is_drawn_only_strictly_within_the_culling_radius(float worldX, bool active)
    {
        using var rig = new CarouselRig();
        // Card 1 sits at 15.5 on the content.
        var p = rig.Content.LocalPosition;
        // Subtracting the card's own offset puts card 1 at worldX: for 16.5 the content goes to 1,
        // and 1 + 15.5 = 16.5, exactly on the radius and therefore hidden.
        rig.Content.LocalPosition = p with { X = worldX - Spacing };
        rig.Host.Step();
        Assert.Equal(active, rig.Forms[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void Of_two_cards_equally_near_the_centre_the_earlier_is_focused()
    {
        using var rig = new CarouselRig();
        // Focus is put on card 2 first, so that a switch to card 1 shows up in the record.
        rig.Paged.MoveToPos(2);
        rig.Host.Step();
        var p = rig.Content.LocalPosition;
        // At -23.25, card 1 stands at -7.75 and card 2 at 7.75, an exact tie.
        rig.Content.LocalPosition = p with { X = -Spacing * 1.5f };
        rig.Host.Step();
        Assert.Equal(new[] { 2, 1 }, rig.Demo.Focused);
    }

    [Fact]
    public void After_unfocusing_all_the_next_tick_focuses_the_centre_card_again()
    {
        using var rig = new CarouselRig();
        // The first card starts focused without being told.
        Assert.Empty(rig.Demo.Focused);
        var first = (PlainForm)rig.Forms[0];
        // A time of 0 is passed on to the card's animation, hence "False:0". The focuser's own
        // tick uses 0.25.
        rig.Demo.Focuser.UnfocusAll(0f);
        Assert.Equal("False:0", first.Focus.Last());
        rig.Host.Step();
        Assert.Equal(new[] { 0 }, rig.Demo.Focused);
        Assert.Equal("True:0.25", first.Focus.Last());
    }

    [Fact]
    public void Building_the_cards_again_makes_none()
    {
        using var rig = new CarouselRig();
        // The scene has already built the cards once in Start, so this is the second call on the
        // same list.
        rig.Demo.BuildForms();
        Assert.Equal(CarouselScene.CardCount, rig.Forms.Count);
        Assert.Equal(CarouselScene.CardCount, rig.Content.ChildCount);
        Assert.Equal(CarouselDemo.Content.Select(id => (int)id), rig.Forms.Select(f => f.Index));
    }

    [Fact]
    public void Show_and_hide_scale_the_card_at_once_or_over_a_time()
    {
        using var rig = new CarouselRig();
        var card = rig.Forms[0];
        card.Hide(0.3f);
        // Halfway through the 0.3 seconds the scale must lie strictly between its ends. The wide
        // range leaves the easing curve open.
        rig.Host.StepSeconds(0.15f);
        Assert.InRange(card.Transform.LocalScale.X, 0.05f, 0.95f);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(Vector3.Zero, card.Transform.LocalScale);
        // No step follows, so a time this short has to be applied within the call itself.
        card.Show(0.005f);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
    }
}
