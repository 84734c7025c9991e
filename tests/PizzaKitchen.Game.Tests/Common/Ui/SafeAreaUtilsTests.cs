/*
 * Checks the safe area arithmetic by calling static helpers directly, with no world or container.
 * GetSafeAreaZoneScaled weights the left and right insets by orientation and returns a rectangle
 * in pixels. GetOffsetX and GetOffsetY turn the insets of a safe rectangle into whole UI units for
 * an anchor, given the screen in pixels and the view's extents in world units, at 100 UI units per
 * world unit.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Tests.Common.Ui;

public class SafeAreaUtilsTests
{
    /// <summary>
    /// Landscape left keeps 90 % of the left inset and 30 % of the right: x = 90, width = 2400 - 90
    /// - 30 = 2280. Landscape right swaps the shares, so x = 30 with the same width. Portrait
    /// returns the rectangle unchanged.
    /// </summary>
    [Theory]
    // 2400 wide, left inset 100, right inset 100.
    [InlineData(ScreenOrientation.LandscapeLeft, 90f, 2280f)]
    [InlineData(ScreenOrientation.LandscapeRight, 30f, 2280f)]
    [InlineData(ScreenOrientation.Portrait, 100f, 2200f)]
    public void Landscape_keeps_most_of_the_inset_on_one_side_only(ScreenOrientation orientation, float x, float width)
    {
        var scaled = SafeAreaUtils.GetSafeAreaZoneScaled(new Rect(100, 20, 2200, 1000), 2400, orientation);
        RectAssert.Near(new Rect(x, 20, width, 1000), scaled);
    }

    /// <summary>
    /// The widths are 2400 - 45 = 2355 and 2400 - 15 = 2385. With no left inset there is nothing to
    /// scale there, so x stays 0.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.LandscapeRight, 0f, 2355f)]
    [InlineData(ScreenOrientation.LandscapeLeft, 0f, 2385f)]
    public void An_inset_on_the_right_only_shrinks_by_its_share(ScreenOrientation orientation, float x, float width)
    {
        // Right inset 50: landscape right keeps 90 % of it (45), landscape left 30 % (15).
        var scaled = SafeAreaUtils.GetSafeAreaZoneScaled(new Rect(0, 0, 2350, 1080), 2400, orientation);
        RectAssert.Near(new Rect(x, 0, width, 1080), scaled);
    }

    [Fact]
    public void A_safe_area_equal_to_the_screen_shifts_no_anchor()
    {
        var screen = new Vector2(2000, 1000);
        var whole = new Rect(0, 0, 2000, 1000);
        // Looping over the enum's values brings a newly added anchor point under this rule without
        // a new row.
        foreach (var anchor in Enum.GetValues<AnchorPoint>())
        {
            Assert.Equal(0, SafeAreaUtils.GetOffsetX(anchor, whole, screen, new Vector2(20, 10)));
            Assert.Equal(0, SafeAreaUtils.GetOffsetY(anchor, whole, screen, new Vector2(20, 10)));
        }
    }

    [Theory]
    // 20 world units across 2000 pixels: one pixel is one UI unit. Insets: left 100, right 40, top 30, bottom 60.
    [InlineData(AnchorPoint.UpperLeft, 100, -30)]
    [InlineData(AnchorPoint.MiddleLeft, 100, 0)]
    [InlineData(AnchorPoint.LowerLeft, 100, 60)]
    [InlineData(AnchorPoint.UpperCenter, 0, -30)]
    [InlineData(AnchorPoint.MiddleCenter, 0, 0)]
    [InlineData(AnchorPoint.LowerCenter, 0, 60)]
    [InlineData(AnchorPoint.UpperRight, -40, -30)]
    [InlineData(AnchorPoint.MiddleRight, -40, 0)]
    [InlineData(AnchorPoint.LowerRight, -40, 60)]
    public void Anchors_move_inwards_by_their_insets_in_ui_units(AnchorPoint anchor, int x, int y)
    {
        // The rectangle counts y down from the top: 30 is the top inset and 1000 - 30 - 910 = 60
        // the bottom one. Offsets count up, so upper anchors get -30 and lower ones 60. Right
        // anchors move left by 2000 - 100 - 1860 = 40, and centred axes stay at 0.
        var safe = new Rect(100, 30, 2000 - 100 - 40, 1000 - 30 - 60);
        var screen = new Vector2(2000, 1000);
        var extents = new Vector2(20, 10);
        Assert.Equal(x, SafeAreaUtils.GetOffsetX(anchor, safe, screen, extents));
        Assert.Equal(y, SafeAreaUtils.GetOffsetY(anchor, safe, screen, extents));
    }

    /// <summary>
    /// The 5 px row tells the rounding modes apart, since rounding halves up would give 3. The 7.2
    /// px row gives 3.6, which simply goes to the nearest whole number.
    /// </summary>
    [Theory]
    [InlineData(5f, 2)]   // 2.5 rounds to even
    [InlineData(7f, 4)]   // 3.5 rounds to even
    [InlineData(7.2f, 4)]
    public void Offsets_round_halves_to_even(float leftInset, int expected)
    {
        // 1 world unit across 200 pixels: half a UI unit per pixel.
        var safe = new Rect(leftInset, 0, 200 - leftInset, 100);
        Assert.Equal(expected, SafeAreaUtils.GetOffsetX(AnchorPoint.MiddleLeft, safe, new Vector2(200, 100), new Vector2(1, 0.5f)));
    }
}
