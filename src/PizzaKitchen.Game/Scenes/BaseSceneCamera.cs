using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Scenes;

/// <summary>One camera of a scene: its transform, the engine camera and its zoom.</summary>
public class BaseSceneCamera
{
    public BaseSceneCamera(Camera camera)
    {
        Camera = camera;
        Transform = camera.Transform;
        ToolkitCamera = camera.GameObject.GetOrAddComponent<CameraZoom>();
    }

    public Transform Transform { get; }
    public Camera Camera { get; }
    public CameraZoom ToolkitCamera { get; }
}
