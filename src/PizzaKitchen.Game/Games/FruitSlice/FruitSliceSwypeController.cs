using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Games.FruitSlice;

/// <summary>
/// The swipe of fruit slicing: a trail follows the finger, and the straight line between two ticks'
/// touch points is tested every half unit, so a fast swipe cuts what it crosses between ticks.
/// </summary>
public class FruitSliceSwypeController : Component
{
    public const float StepLength = 0.5f;

    // Scene data.
    internal TrailRenderer? Trail;

    private Camera? _mainCamera;
    private bool _swypeStopped;
    private Vector3 _previousScreenCoords; // a world point, despite the name
    private readonly RaycastHit[] _raycastHits = new RaycastHit[1];

    public bool IsStopped => _swypeStopped;

    public void Initialize(Camera mainCamera) => _mainCamera = mainCamera;

    /// <summary>Stops the swipe for good.</summary>
    public void StopSwype()
    {
        _swypeStopped = true;
        if (Trail != null) Trail.Emitting = false;
    }

    protected override void Update()
    {
        if (_swypeStopped || _mainCamera == null) return;
        MobileInput();
    }

    /// <summary>Reads the first touch: it moves the trail and sweeps the path since the last tick.</summary>
    protected virtual void MobileInput()
    {
        var input = World.Input;
        if (input.TouchCount > 0 && input.GetTouch(0) is { Phase: not TouchPhase.Ended } touch)
        {
            var p = _mainCamera!.ScreenPointToRay(touch.Position).Origin;
            if (Trail != null)
            {
                var t = Trail.Transform.Position;
                Trail.Transform.Position = new Vector3(p.X, p.Y, t.Z);
                if (!Trail.Emitting)
                {
                    Trail.Clear();
                    Trail.Emitting = true;
                }
            }
            if (touch.Phase == TouchPhase.Began) _previousScreenCoords = p;
            ProcessSwype(p);
        }
        else if (Trail != null) Trail.Emitting = false;
    }

    /// <summary>Steps from the last tested point to <paramref name="point"/>, at most half a unit at a time, cutting what each step lands on.</summary>
    protected virtual void ProcessSwype(Vector3 point)
    {
        var physics = World.Physics;
        do
        {
            var d = point - _previousScreenCoords;
            float length = d.Length();
            _previousScreenCoords = length <= StepLength ? point : _previousScreenCoords + d / length * StepLength;
            physics.RaycastAll(new Ray(_previousScreenCoords, Vector3.UnitZ), _raycastHits.AsSpan());
            // Every entry, whatever the cast found: a stale one names a collider now off, or no fruit.
            foreach (var hit in _raycastHits)
            {
                if (hit.Collider is not { IsActiveAndEnabled: true } collider) continue;
                var fruit = collider.GetComponent<FruitSliceBaseFruit>();
                fruit?.PopFruit();
            }
        } while (_previousScreenCoords != point);
    }
}
