/*
 * Checks the arithmetic that fits a virtual screen 1080 units high into a window of w by h pixels.
 * The first theory pins the width and bar offsets at and beyond both aspect limits, the second
 * sends a point to the window and back, and the last covers a window of zero size.
 */
using PizzaKitchen.Engine.Raylib;

namespace PizzaKitchen.Desktop.Tests;

public class VirtualScreenTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 0f, 0f)]     // 16:9 fills the window
    [InlineData(1024, 768, 1440, 0f, 0f)]     // 4:3 is the narrowest aspect without bars
    [InlineData(800, 800, 1440, 0f, 100f)]    // square: 4:3 picture, bars above and below
    [InlineData(2170, 1000, 2344, 0f, 0f)]    // 2.17:1 is the widest aspect without bars
    [InlineData(3000, 1000, 2344, 414.8f, 0f)] // wider: bars left and right
    public void Width_follows_the_aspect_between_the_limits(int w, int h, int expectedWidth, float offsetX, float offsetY)
    {
        // For 3000x1000 the width stops at 2344 and the scale is 1000/1080, so the picture is
        // about 2170.4 pixels wide and each bar takes half of the remaining 829.6, which is 414.8.
        var screen = VirtualScreen.For(w, h);
        Assert.Equal(1080, screen.Height);
        Assert.Equal(expectedWidth, screen.Width);
        Assert.Equal(offsetX, screen.OffsetX, 0.5f);
        Assert.Equal(offsetY, screen.OffsetY, 0.5f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    [InlineData(3000, 1000)]
    public void Window_and_virtual_points_map_both_ways(int w, int h)
    {
        var screen = VirtualScreen.For(w, h);
        var (wx, wy) = screen.ToWindow(100f, 200f);
        var (vx, vy) = screen.ToVirtual(wx, wy);
        Assert.Equal(100f, vx, 0.01f);
        Assert.Equal(200f, vy, 0.01f);
        var (cx, cy) = screen.ToWindow(screen.Width, screen.Height);
        Assert.True(cx <= w + 0.5f && cy <= h + 0.5f);
    }

    [Fact]
    public void A_minimised_window_gives_a_usable_screen()
    {
        var screen = VirtualScreen.For(0, 0);
        Assert.True(screen.Scale > 0f);
        Assert.True(screen.Width > 0);
    }
}
