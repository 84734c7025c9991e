using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// Scales a UI canvas laid out in reference pixels to a camera's view: the reference resolution is
/// matched to the screen by width, by height or by a blend of the two (<see cref="MatchWidthOrHeight"/>,
/// 0 width, 1 height), so the canvas keeps its proportions on any screen and grows only along the
/// other axis. The canvas sits in front of its camera, which it follows.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>Depth of the canvas in front of its camera.</summary>
    public const float CanvasZ = 10f;

    // Template data.
    public Camera? Camera { get; set; }
    public Vector2 ReferenceResolution { get; set; } = new(800f, 600f);
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            if (Camera == null || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
            var pixels = Camera.PixelRect;
            if (pixels.Width <= 0f || pixels.Height <= 0f) return 1f;
            float byWidth = MathF.Log2(pixels.Width / ReferenceResolution.X);
            float byHeight = MathF.Log2(pixels.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The canvas's size in reference pixels on this screen.</summary>
    public Vector2 CanvasSize => Camera == null ? ReferenceResolution : new Vector2(Camera.PixelRect.Width, Camera.PixelRect.Height) / ScaleFactor;

    /// <summary>Follows the screen's size after the frame's updates.</summary>
    protected override void LateUpdate() => Refresh();

    /// <summary>Puts the canvas in front of its camera at the scale the screen asks for.</summary>
    public void Refresh()
    {
        if (Camera == null) return;
        float units = Camera.UnitsPerPixel * ScaleFactor;
        var at = Camera.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, at.Z + CanvasZ);
        Transform.LocalScale = new Vector3(units, units, 1f);
    }
}
