using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Tests.Common.Ui;

/// <summary>Rectangles computed with float shares (0.9, 0.3) compared to a thousandth of a pixel.</summary>
public static class RectAssert
{
    public static void Near(Rect expected, Rect actual)
    {
        const int digits = 3;
        Assert.True(
            Math.Round(expected.X - actual.X, digits) == 0 && Math.Round(expected.Y - actual.Y, digits) == 0 &&
            Math.Round(expected.Width - actual.Width, digits) == 0 && Math.Round(expected.Height - actual.Height, digits) == 0,
            $"Expected {expected}, got {actual}");
    }
}
