using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Scenes;

/// <summary>The cameras of a scene (scene data): main, UI and any additional ones.</summary>
public class SceneCameras : Component
{
    public const string MainCameraId = "MainCamera";
    public const string UiCameraId = "UiCamera";

    // Set by the scene builder.
    internal BaseSceneCamera? MainSceneCamera;
    internal BaseSceneCamera? UiSceneCamera;
    internal readonly List<AdditionalCamera> AdditionalCameras = new();

    public BaseSceneCamera? MainCamera => MainSceneCamera;
    public BaseSceneCamera? UiCamera => UiSceneCamera;

    /// <summary>Wires the cameras (used by scene builders); the UI camera may be the main one.</summary>
    public SceneCameras Set(Camera main, Camera? ui = null, params AdditionalCamera[] additional)
    {
        MainSceneCamera = new BaseSceneCamera(main);
        UiSceneCamera = ui == null ? MainSceneCamera : ui == main ? MainSceneCamera : new BaseSceneCamera(ui);
        AdditionalCameras.AddRange(additional);
        return this;
    }

    /// <summary>The additional camera at an index, or null when there is none there.</summary>
    public AdditionalCamera? GetAdditionalCamera(int index) =>
        index >= 0 && index < AdditionalCameras.Count ? AdditionalCameras[index] : null;

    /// <summary>"MainCamera" and "UiCamera" first, then the first additional camera with the id.</summary>
    public BaseSceneCamera? GetCamera(string id) => id switch
    {
        MainCameraId => MainCamera,
        UiCameraId => UiCamera,
        _ => AdditionalCameras.Find(c => c.Id == id),
    };

    /// <summary>Tweens the camera's zoom factor to a value with the default ease.</summary>
    public Tween ZoomCamera(BaseSceneCamera sceneCamera, float zoomValue, float time)
    {
        var zoom = sceneCamera.ToolkitCamera;
        return World.Tweens.To(() => zoom.Zoom, v => zoom.Zoom = v, zoomValue, time).SetTarget(zoom);
    }

    /// <summary>Tweens the camera's local position to (x, y, 0) with a linear ease.</summary>
    public Tween MoveCamera(BaseSceneCamera sceneCamera, Vector2 pos, float time) =>
        sceneCamera.Transform.LocalMoveTo(new Vector3(pos, 0f), time).SetEase(Ease.Linear);
}
