using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>The nine points of a camera's view an anchored UI element can hold to.</summary>
public enum AnchorPoint
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// Safe-area arithmetic. Rectangles are in screen pixels with y from the top; offsets are in UI
/// pixel units, 100 per world unit. Rounding is to the nearest integer with halves to even.
/// </summary>
public static class SafeAreaUtils
{
    /// <summary>Share of the inset kept on the side where the notch is in landscape.</summary>
    public const float SafeAreaUpScale = 0.9f;
    /// <summary>Share of the inset kept on the opposite side in landscape.</summary>
    public const float SafeAreaDownScale = 0.3f;

    public const float PixelUnitsPerWorldUnit = 100f;

    /// <summary>
    /// In landscape the notch side keeps most of its inset and the other side little of it, so wide
    /// layouts do not lose space to an inset that only matters on one side.
    /// </summary>
    public static Rect GetSafeAreaZoneScaled(Rect rect, float screenWidth, ScreenOrientation orientation)
    {
        var (left, right) = orientation switch
        {
            ScreenOrientation.LandscapeLeft => (SafeAreaUpScale, SafeAreaDownScale),
            ScreenOrientation.LandscapeRight => (SafeAreaDownScale, SafeAreaUpScale),
            _ => (1f, 1f),
        };
        float leftInset = rect.X;
        float rightInset = screenWidth - rect.X - rect.Width;
        float x = left * leftInset;
        return new Rect(x, rect.Y, screenWidth - (x + right * rightInset), rect.Height);
    }

    /// <summary>
    /// How far an element at <paramref name="anchor"/> moves sideways to stay inside the safe area:
    /// left points move right by the left inset, right points left by the right inset.
    /// </summary>
    public static int GetOffsetX(AnchorPoint anchor, Rect safeArea, Vector2 screenSize, Vector2 screenExtents) => anchor switch
    {
        AnchorPoint.LowerLeft or AnchorPoint.MiddleLeft or AnchorPoint.UpperLeft =>
            Round(safeArea.X / screenSize.X * screenExtents.X * PixelUnitsPerWorldUnit),
        AnchorPoint.LowerRight or AnchorPoint.MiddleRight or AnchorPoint.UpperRight =>
            -Round(screenExtents.X * PixelUnitsPerWorldUnit * (1f - (safeArea.X + safeArea.Width) / screenSize.X)),
        _ => 0,
    };

    /// <summary>Bottom points move up by the bottom inset, top points down by the top inset (y up in the world).</summary>
    public static int GetOffsetY(AnchorPoint anchor, Rect safeArea, Vector2 screenSize, Vector2 screenExtents) => anchor switch
    {
        AnchorPoint.LowerLeft or AnchorPoint.LowerCenter or AnchorPoint.LowerRight =>
            Round(screenExtents.Y * PixelUnitsPerWorldUnit * (1f - (safeArea.Y + safeArea.Height) / screenSize.Y)),
        AnchorPoint.UpperLeft or AnchorPoint.UpperCenter or AnchorPoint.UpperRight =>
            -Round(safeArea.Y / screenSize.Y * screenExtents.Y * PixelUnitsPerWorldUnit),
        _ => 0,
    };

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
