using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>An object of the view shrunk on a narrow (portrait) screen so that its pixel width fits.</summary>
public sealed class ScaledObject(Transform transform, float pixelWidth, float scaleCoef)
{
    public Transform Transform { get; } = transform;
    public float PixelWidth { get; } = pixelWidth;
    public float ScaleCoef { get; } = scaleCoef;

    /// <summary>1 in landscape; else clamp01(coef × 2048 × width / height / pixel width).</summary>
    public static float ScaleFor(float screenWidth, float screenHeight, float pixelWidth, float scaleCoef) =>
        screenWidth > screenHeight ? 1f
            : Math.Clamp(scaleCoef * CrosspromoAdsViewController.ReferenceWidth * (screenWidth / screenHeight) / pixelWidth, 0f, 1f);
}
