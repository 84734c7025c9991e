using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;

namespace PizzaKitchen.Game.Games.PointsConnection;

/// <summary>
/// The drawing area of a figure: while a finger that went down on it is held, the active line follows
/// it and every dot under it (through the set's camera, on the layers of <see cref="LayerMask"/>) is
/// offered to the set, so several dots can connect in one tick.
/// </summary>
public class PointsConnectionInput : Component
{
    // Scene data.
    internal int LayerMask = PhysicsWorld.AllLayers;
    internal TouchItem UiItem = null!;
    internal PointsConnectionSet StrokeSet = null!;

    private readonly List<RaycastHit> _hits = new();
    private bool _isPressed;

    /// <summary>Listens to the touch item; an override calls the base.</summary>
    protected override void OnEnable()
    {
        UiItem.OnDown += Down;
        UiItem.OnRelease += Up;
    }

    /// <summary>Stops listening; an override calls the base.</summary>
    protected override void OnDisable()
    {
        UiItem.OnDown -= Down;
        UiItem.OnRelease -= Up;
    }

    /// <summary>Follows the held finger and offers the dots under it.</summary>
    protected override void Update()
    {
        if (!_isPressed) return;
        var screen = World.Input.PointerPosition;
        StrokeSet.SetDrawingPos(WorldPoint(screen));
        int count = World.Physics.RaycastAllFromScreen(StrokeSet.Camera, screen, _hits, LayerMask);
        for (int i = 0; i < count; i++)
        {
            var segment = _hits[i].Collider.GetComponent<AbstractPointsConnectionSegment>();
            if (segment != null) StrokeSet.Connect(segment);
        }
    }

    private Vector3 WorldPoint(Vector2 screen)
    {
        var p = StrokeSet.Camera.ScreenToWorldPoint(screen);
        return new Vector3(p.X, p.Y, 0f);
    }

    private void Down()
    {
        if (_isPressed) return;
        _isPressed = true;
        StrokeSet.SetDrawingPos(WorldPoint(World.Input.PointerPosition));
    }

    private void Up()
    {
        if (!_isPressed) return;
        StrokeSet.ReleaseDrawing();
        _isPressed = false;
    }
}
