using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// Holds a UI element at one of the nine points of a camera's view, plus an offset in UI pixel
/// units (100 per world unit, y up). Placed after the frame's updates, so the element follows the
/// camera and the screen's shape.
/// </summary>
public sealed class CameraAnchor : Component
{
    private Camera? _camera;

    public AnchorPoint Anchor { get; set; } = AnchorPoint.MiddleCenter;

    /// <summary>Offset from the anchor point, in UI pixel units.</summary>
    public Vector2 AnchorOffset { get; set; }

    /// <summary>The camera whose view the element holds to; none leaves the element where it is.</summary>
    public Camera? AnchorCamera
    {
        get => _camera;
        set
        {
            if (_camera == value) return;
            _camera = value;
            OnCameraSet?.Invoke();
            Place();
        }
    }

    public event Action? OnCameraSet;

    /// <summary>The visible world rectangle of the camera; empty without one.</summary>
    public Rect ScreenExtents => _camera?.WorldBounds ?? default;

    protected override void LateUpdate() => Place();

    /// <summary>Moves the element to its anchor point and offset now.</summary>
    public void Place()
    {
        if (_camera == null || IsDestroyed) return;
        var view = _camera.WorldBounds;
        var point = AnchorPosition(view, Anchor) + AnchorOffset / SafeAreaUtils.PixelUnitsPerWorldUnit;
        var position = Transform.Position;
        Transform.Position = new Vector3(point.X, point.Y, position.Z);
    }

    /// <summary>A point of a world rectangle (y up: "upper" is the larger y).</summary>
    public static Vector2 AnchorPosition(Rect view, AnchorPoint anchor)
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float x = view.X + view.Width * column * 0.5f;
        float y = view.YMax - view.Height * row * 0.5f;
        return new Vector2(x, y);
    }
}
