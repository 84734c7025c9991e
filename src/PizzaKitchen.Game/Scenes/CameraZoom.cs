using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Scenes;

/// <summary>
/// The zoom factor of a scene camera (our stand-in for a UI toolkit camera's zoom): the camera shows
/// <see cref="BaseOrthographicSize"/> divided by <see cref="Zoom"/>, so a zoom of 2 shows half as much.
/// </summary>
public sealed class CameraZoom : Component
{
    private float _zoom = 1f;

    /// <summary>The orthographic size at a zoom of 1; read from the camera when the object wakes.</summary>
    public float BaseOrthographicSize { get; set; } = 5f;

    public float Zoom
    {
        get => _zoom;
        set
        {
            // Zero or less would turn the view inside out: clamp to a tiny zoom.
            _zoom = value > MinZoom && !float.IsNaN(value) ? value : MinZoom;
            Apply();
        }
    }

    public const float MinZoom = 0.01f;

    protected override void Awake()
    {
        if (GetComponent<Camera>() is { } camera) BaseOrthographicSize = camera.OrthographicSize * _zoom;
    }

    private void Apply()
    {
        if (IsAttached && GetComponent<Camera>() is { } camera) camera.OrthographicSize = BaseOrthographicSize / _zoom;
    }
}
