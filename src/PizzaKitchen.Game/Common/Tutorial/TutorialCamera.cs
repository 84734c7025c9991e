using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>
/// Draws the "Tutorial" layer above the scene (and so above the hint shadow), seeing what the
/// scene's main camera sees. The scene's cameras below it stop drawing that layer, so a lifted
/// object is drawn once, over the dimming.
/// </summary>
public class TutorialCamera : Component
{
    private Camera _camera = null!;

    /// <summary>Takes the layer from the cameras below; an override calls the base first.</summary>
    protected override void Start()
    {
        _camera = GetComponent<Camera>()!;
        foreach (var camera in World.Rendering.Cameras)
            if (camera != _camera && camera.TargetTexture == null && camera.Depth < _camera.Depth)
                camera.CullingMask &= ~(1 << Layers.Tutorial);
        Follow();
    }

    /// <summary>Keeps the main camera's view; an override calls the base first.</summary>
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Camera.MainOf(World) is not { } main || main == _camera) return;
        Transform.Position = main.Transform.Position;
        _camera.OrthographicSize = main.OrthographicSize;
        _camera.Viewport = main.Viewport;
    }
}
