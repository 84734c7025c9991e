using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// What the ads' views share (the simulated networks' and the cross-promotion's): a root outside
/// the scenes on a layer of its own, seen by a camera of its own above the game, and clicks on its
/// colliders read through that camera. They read the pointer even while the game blocks touch
/// input (a scene load, a popup animating, the ad itself): a tap on an ad is the ad's.
/// </summary>
public sealed class AdOverlay
{
    public const int AdLayer = Layers.Ads;
    private const float CameraZ = -10f;
    /// <summary>The pointer: the mouse's left button, or the first finger.</summary>
    private const int PointerFinger = 0;

    private int _finger = -1;
    private Collider? _pressed;

    private AdOverlay(GameObject root, Camera camera, int layer)
    {
        Root = root;
        Camera = camera;
        Layer = layer;
    }

    public int Layer { get; }

    /// <summary>The collider a press began on and still holds, for its pressed look; else null.</summary>
    public Collider? Pressed => _finger >= 0 ? _pressed : null;

    public GameObject Root { get; }
    public Camera Camera { get; }

    public static AdOverlay Create(World world, string name, Vector3 origin, int cameraDepth, int layer = AdLayer, float orthographicSize = 5f)
    {
        var root = world.CreateObject(name);
        root.DontDestroyOnLoad();
        return On(root, origin, cameraDepth, layer, orthographicSize);
    }

    /// <summary>The overlay on an object made elsewhere (a template's root), kept across scenes.</summary>
    public static AdOverlay On(GameObject root, Vector3 origin, int cameraDepth, int layer, float orthographicSize)
    {
        var name = root.Name;
        root.Layer = layer;
        root.Transform.LocalPosition = origin;
        var camera = Child(root, name + "Camera", new Vector3(0f, 0f, CameraZ)).AddComponent<Camera>();
        camera.Depth = cameraDepth;
        camera.ClearColor = false;
        camera.CullingMask = 1 << layer;
        camera.OrthographicSize = orthographicSize;
        return new AdOverlay(root, camera, layer);
    }

    /// <summary>A child on the parent's layer.</summary>
    public static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = parent.AddChild(name, position);
        child.Layer = parent.Layer;
        return child;
    }

    /// <summary>The collider among <paramref name="targets"/> a press began and was released on, this tick; else null.</summary>
    public Collider? Clicked(World world, IReadOnlyList<Collider> targets)
    {
        if (!world.Input.TryGetUnblockedFinger(PointerFinger, out var touch)) return null;
        if (touch.Phase == TouchPhase.Began && _finger < 0)
        {
            // A plain loop: a lambda capturing the touch would make its closure at every call, idle ones too.
            _pressed = null;
            for (int i = 0; i < targets.Count && _pressed == null; i++)
            {
                var t = targets[i];
                if (t.Enabled && t.GameObject.ActiveInHierarchy && Hits(world, touch.Position, t)) _pressed = t;
            }
            if (_pressed != null) _finger = touch.FingerId;
        }
        else if (touch.FingerId == _finger && !touch.IsDown)
        {
            _finger = -1;
            var pressed = _pressed;
            _pressed = null;
            if (touch.Phase == TouchPhase.Ended && pressed != null && Hits(world, touch.Position, pressed)) return pressed;
        }
        return null;
    }

    /// <summary>True on the tick a press that began on the collider is released on it.</summary>
    public bool Clicked(World world, Collider target)
    {
        if (!world.Input.TryGetUnblockedFinger(PointerFinger, out var touch)) return false;
        if (touch.Phase == TouchPhase.Began && _finger < 0 && Hits(world, touch.Position, target))
        {
            _finger = touch.FingerId;
            _pressed = target;
        }
        else if (touch.FingerId == _finger && !touch.IsDown)
        {
            _finger = -1;
            _pressed = null;
            return touch.Phase == TouchPhase.Ended && Hits(world, touch.Position, target);
        }
        return false;
    }

    /// <summary>Whether the pointer is on the screen at all (nothing to read otherwise).</summary>
    public static bool PointerPresent(World world) => world.Input.TryGetUnblockedFinger(PointerFinger, out _);

    // Through its own camera: whatever else is on the screen (a load screen's tap guard) lies under it.
    private bool Hits(World world, Vector2 screen, Collider target) =>
        world.Physics.RaycastFromScreen(Camera, screen, out var hit) && hit.Collider == target;
}
