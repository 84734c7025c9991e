using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The popup camera's template: the manager and camera components on the root, the camera itself
/// on a child (so switching it off leaves the manager running), and the dimming sprite with its
/// touch-swallowing collider behind every popup.
/// </summary>
public static class PopupCameraTemplate
{
    public const int PopupLayer = Layers.UI;
    public const int CameraDepth = 100;
    public const string CameraName = "PopupCameraView";
    public const string DummyName = "Dummy";
    public const string DummyColliderName = "DummyCollider";

    private const float CameraZ = -10f;
    /// <summary>Behind the first popup (80) and in front of nothing else on the popup layer.</summary>
    private const float DummyZ = 95f;
    /// <summary>Wider and taller than the widest screen at any fit.</summary>
    private static readonly Vector2 DummySize = new(80f, 40f);
    /// <summary>A deep plum rather than black: the scene below stays warm while dimmed.</summary>
    private static readonly Color DummyColor = new(0.16f, 0.07f, 0.14f, 0f);

    public static readonly Template Template = new("PopupCamera", Build);

    private static void Build(GameObject root)
    {
        root.Layer = PopupLayer;
        var popupCamera = root.AddComponent<PopupCamera>();

        var view = Child(root, CameraName, new Vector3(0f, 0f, CameraZ));
        var camera = view.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.ClearColor = false;
        camera.CullingMask = 1 << PopupLayer;
        popupCamera.Camera = camera;

        var dummy = Child(root, DummyName, new Vector3(0f, 0f, DummyZ));
        dummy.Transform.LocalScale = new Vector3(DummySize, 1f);
        var renderer = dummy.AddComponent<SpriteRenderer>();
        renderer.Sprite = Templates.PopupParts.WhitePixel(root.World);
        renderer.Color = DummyColor;
        var sprite = dummy.AddComponent<RendererUniversalSprite>();
        sprite.SpriteRenderer = renderer;
        popupCamera.DummySprite = sprite;

        var blocker = Child(root, DummyColliderName, new Vector3(0f, 0f, DummyZ));
        var collider = blocker.AddComponent<BoxCollider>();
        collider.Size = DummySize;
        collider.Enabled = false;
        popupCamera.DummyCollider = collider;

        var manager = root.AddComponent<PopupManager>();
        manager.PopupCamera = popupCamera;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = parent.AddChild(name, position);
        child.Layer = PopupLayer;
        return child;
    }

    /// <summary>Puts a popup's whole tree on the popup layer, so only the popup camera draws and touches it.</summary>
    public static void SetLayer(GameObject go)
    {
        go.Layer = PopupLayer;
        foreach (var child in go.Transform.Children) SetLayer(child.GameObject);
    }
}
