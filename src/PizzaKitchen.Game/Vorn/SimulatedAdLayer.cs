using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// What the simulated ads' views share: a root outside the scenes on a layer of its own, seen by a
/// camera of its own above the game, and a click on one collider read through that camera. They
/// read the pointer even while the game blocks touch input (a scene load, a popup animating): a
/// tap on an ad is the ad's.
/// </summary>
public sealed class SimulatedAdLayer
{
    /// <summary>A layer of its own, far from every scene, as the load screen does.</summary>
    public const int AdLayer = 9;
    private const float CameraZ = -10f;
    /// <summary>The pointer: the mouse's left button, or the first finger.</summary>
    private const int PointerFinger = 0;

    private int _finger = -1;

    private SimulatedAdLayer(GameObject root, Camera camera)
    {
        Root = root;
        Camera = camera;
    }

    public GameObject Root { get; }
    public Camera Camera { get; }

    public static SimulatedAdLayer Create(World world, string name, Vector3 origin, int cameraDepth)
    {
        var root = world.CreateObject(name);
        root.DontDestroyOnLoad();
        root.Layer = AdLayer;
        root.Transform.LocalPosition = origin;
        var camera = Child(root, name + "Camera", new Vector3(0f, 0f, CameraZ)).AddComponent<Camera>();
        camera.Depth = cameraDepth;
        camera.ClearColor = false;
        camera.CullingMask = 1 << AdLayer;
        return new SimulatedAdLayer(root, camera);
    }

    public static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = parent.AddChild(name, position);
        child.Layer = AdLayer;
        return child;
    }

    /// <summary>True on the tick a press that began on the collider is released on it.</summary>
    public bool Clicked(World world, Collider target)
    {
        if (!world.Input.TryGetUnblockedFinger(PointerFinger, out var touch)) return false;
        if (touch.Phase == TouchPhase.Began && _finger < 0 && Hits(world, touch.Position, target)) _finger = touch.FingerId;
        else if (touch.FingerId == _finger && !touch.IsDown)
        {
            _finger = -1;
            return touch.Phase == TouchPhase.Ended && Hits(world, touch.Position, target);
        }
        return false;
    }

    // Through its own camera: whatever else is on the screen (a load screen's tap guard) lies under it.
    private bool Hits(World world, Vector2 screen, Collider target) =>
        world.Physics.RaycastFromScreen(Camera, screen, out var hit) && hit.Collider == target;
}
