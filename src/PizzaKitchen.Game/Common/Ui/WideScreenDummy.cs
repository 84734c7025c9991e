using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// The wide-screen filler: a canvas behind the game whose pictures fill what lies outside the game's
/// reference frame. It takes the landscape or the portrait set-up as the screen turns.
/// </summary>
public class WideScreenDummy : Component, IInitializable, IDisposable
{
    [Inject] private DeviceInfo _deviceInfo = null!;

    // Template data.
    internal CanvasScaler CanvasScaler = null!;
    internal Transform DummyParent = null!;
    internal List<SpriteRenderer> DummySprites = new();
    internal Params HorizontalParams = new(new Vector2(2048f, 1152f), 1f, Vector3.Zero);
    internal Params VerticalParams = new(new Vector2(1152f, 2048f), 0f, new Vector3(0f, 0f, 90f));

    /// <summary>How the canvas is scaled and turned for one orientation.</summary>
    public sealed class Params(Vector2 referenceResolution, float matchWidthOrHeight, Vector3 rotation)
    {
        public Vector2 ReferenceResolution { get; } = referenceResolution;
        /// <summary>0 matches the width, 1 the height.</summary>
        public float MatchWidthOrHeight { get; } = matchWidthOrHeight;
        /// <summary>World Euler angles of the pictures' parent, in degrees.</summary>
        public Vector3 Rotation { get; } = rotation;
    }

    /// <summary>Follows the screen's orientation, starting with the current one.</summary>
    public virtual void Initialize()
    {
        _deviceInfo.OnScreenOrientationChange += ApplyOrientation;
        ApplyOrientation(_deviceInfo.ScreenOrientation);
    }

    /// <summary>Stops following the orientation.</summary>
    public virtual void Dispose() => _deviceInfo.OnScreenOrientationChange -= ApplyOrientation;

    public void SetColor(Color color)
    {
        foreach (var sprite in DummySprites) sprite.Color = color;
    }

    internal void ApplyOrientation(ScreenOrientation orientation)
    {
        var set = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown ? VerticalParams : HorizontalParams;
        CanvasScaler.ReferenceResolution = set.ReferenceResolution;
        CanvasScaler.MatchWidthOrHeight = set.MatchWidthOrHeight;
        CanvasScaler.Refresh();
        DummyParent.EulerAngles = set.Rotation;
    }
}
