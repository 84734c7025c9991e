using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Physics;

/// <summary>What a ray or point query found.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}

/// <summary>
/// The colliders of the world and the queries over them. Results come nearest first: a smaller
/// world z (for rays, a shorter distance) is nearer the camera. On a tie the collider registered
/// later wins, that is the one enabled or created most recently, as later objects sit on top.
/// The overloads that take a list or span fill the caller's buffer and allocate nothing.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = -1;
    /// <summary>World units between the tests of a sweep with no radius.</summary>
    public const float PointSweepStep = 0.05f;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Hit> _hits = new();
    private readonly List<Vector2> _outline = new();
    private long _nextRegistration;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>Whether queries find trigger colliders too.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Colliders taking part in queries, in no fixed order (ties go by registration, not by place here).</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    // Each collider knows its place in the list, so adding and removing cost the same for any count.
    internal void Register(Collider collider)
    {
        if (collider.PhysicsSlot >= 0) return;
        collider.RegistrationOrder = ++_nextRegistration;
        collider.PhysicsSlot = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        int slot = collider.PhysicsSlot;
        if (slot < 0 || slot >= _colliders.Count || _colliders[slot] != collider) return;
        int last = _colliders.Count - 1;
        if (slot != last)
        {
            var moved = _colliders[last];
            _colliders[slot] = moved;
            moved.PhysicsSlot = slot;
        }
        _colliders.RemoveAt(last);
        collider.PhysicsSlot = -1;
    }

    // --- Points --------------------------------------------------------------------------

    /// <summary>The nearest collider covering a world point, or null.</summary>
    public Collider? OverlapPoint(Vector2 worldPoint, int layerMask = AllLayers)
    {
        CollectPoint(worldPoint, layerMask);
        return _hits.Count > 0 ? _hits[0].Collider : null;
    }

    public Collider[] OverlapPointAll(Vector2 worldPoint, int layerMask = AllLayers)
    {
        CollectPoint(worldPoint, layerMask);
        return CollidersOfHits();
    }

    /// <summary>Clears <paramref name="results"/> and fills it nearest first; returns the count.</summary>
    public int OverlapPointAll(Vector2 worldPoint, List<Collider> results, int layerMask = AllLayers)
    {
        CollectPoint(worldPoint, layerMask);
        return CopyColliders(results);
    }

    /// <summary>Fills the span nearest first, as many as fit; returns how many were written.</summary>
    public int OverlapPointAll(Vector2 worldPoint, Span<Collider> results, int layerMask = AllLayers)
    {
        CollectPoint(worldPoint, layerMask);
        return CopyColliders(results);
    }

    // --- Rays ----------------------------------------------------------------------------

    /// <summary>
    /// The nearest collider the ray meets within <paramref name="maxDistance"/> in front of its
    /// origin. Made for rays along the view axis (+z), where the distance is the z difference;
    /// other directions work on each collider's plane as well.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        CollectRay(ray, maxDistance, layerMask);
        hit = _hits.Count > 0 ? _hits[0].ToRaycastHit() : default;
        return _hits.Count > 0;
    }

    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        CollectRay(ray, maxDistance, layerMask);
        var result = new RaycastHit[_hits.Count];
        for (int i = 0; i < result.Length; i++) result[i] = _hits[i].ToRaycastHit();
        return result;
    }

    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        CollectRay(ray, maxDistance, layerMask);
        return CopyHits(results);
    }

    public int RaycastAll(Ray ray, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        CollectRay(ray, maxDistance, layerMask);
        int n = Math.Min(results.Length, _hits.Count);
        for (int i = 0; i < n; i++) results[i] = _hits[i].ToRaycastHit();
        return n;
    }

    /// <summary>
    /// Casts from a screen point (pixels, y down) through a camera, on the layers the camera sees.
    /// A point outside the camera's viewport hits nothing.
    /// </summary>
    public bool RaycastFromScreen(Camera camera, Vector2 screen, out RaycastHit hit, int layerMask = AllLayers, float maxDistance = float.PositiveInfinity)
    {
        if (!camera.PixelRect.Contains(screen))
        {
            hit = default;
            return false;
        }
        return Raycast(camera.ScreenPointToRay(screen), out hit, maxDistance, layerMask & camera.CullingMask);
    }

    public int RaycastAllFromScreen(Camera camera, Vector2 screen, List<RaycastHit> results, int layerMask = AllLayers, float maxDistance = float.PositiveInfinity)
    {
        if (!camera.PixelRect.Contains(screen))
        {
            results.Clear();
            return 0;
        }
        return RaycastAll(camera.ScreenPointToRay(screen), results, maxDistance, layerMask & camera.CullingMask);
    }

    /// <summary>
    /// Casts from a screen point through every camera that draws to the screen, the one drawn on
    /// top (highest depth) first; the first camera whose ray hits something answers.
    /// </summary>
    public bool RaycastFromScreen(Vector2 screen, out RaycastHit hit, int layerMask = AllLayers)
    {
        var cameras = _world.Rendering.Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (camera.TargetTexture != null) continue;
            if (RaycastFromScreen(camera, screen, out hit, layerMask)) return true;
        }
        hit = default;
        return false;
    }

    // --- Circles (sphere casts in the plane) -----------------------------------------------

    /// <summary>The nearest collider (by the world z of its centre) touching a world circle, or null.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers)
    {
        CollectCircle(center, radius, layerMask);
        return _hits.Count > 0 ? _hits[0].Collider : null;
    }

    public Collider[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers)
    {
        CollectCircle(center, radius, layerMask);
        return CollidersOfHits();
    }

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        CollectCircle(center, radius, layerMask);
        return CopyColliders(results);
    }

    /// <summary>
    /// The colliders a circle touches while it moves along a segment (a swipe between two ticks),
    /// tested at steps of at most <paramref name="maxStep"/> (half the radius when not given, <see cref="PointSweepStep"/> for a point), so
    /// nothing the circle passes over is skipped. Clears <paramref name="results"/> and fills it
    /// once per collider, in the order they were first touched (nearest first within a step);
    /// returns the count. Allocates nothing once the list has grown.
    /// </summary>
    public int SweepCircle(Vector2 from, Vector2 to, float radius, List<Collider> results, int layerMask = AllLayers, float maxStep = 0f)
    {
        results.Clear();
        radius = MathF.Max(0f, radius);
        float step = maxStep > 0f ? maxStep : radius > 0f ? radius * 0.5f : PointSweepStep;
        foreach (var point in new SegmentSweep(from, to, step))
        {
            CollectCircle(point, radius, layerMask);
            foreach (var h in _hits)
                if (!results.Contains(h.Collider)) results.Add(h.Collider);
        }
        return results.Count;
    }

    // --- Collection ----------------------------------------------------------------------

    private void CollectPoint(Vector2 point, int layerMask)
    {
        _hits.Clear();
        var origin = new Vector3(point, 0f);
        foreach (var c in _colliders)
        {
            if (!Passes(c, layerMask)) continue;
            // Looking along +z from z = 0, t is the world z of the covered point.
            if (c.Intersect(origin, Vector3.UnitZ, out var local, out float z) && c.ContainsLocal(local))
                _hits.Add(new Hit(c, new Vector3(point, z), z));
        }
        SortHits();
    }

    private void CollectRay(Ray ray, float maxDistance, int layerMask)
    {
        _hits.Clear();
        if (ray.Direction.LengthSquared() <= 0f) return;
        var direction = Vector3.Normalize(ray.Direction);
        foreach (var c in _colliders)
        {
            if (!Passes(c, layerMask)) continue;
            if (!c.Intersect(ray.Origin, direction, out var local, out float t)) continue;
            if (t < 0f || t > maxDistance || !c.ContainsLocal(local)) continue;
            _hits.Add(new Hit(c, ray.Origin + direction * t, t));
        }
        SortHits();
    }

    private void CollectCircle(Vector2 center, float radius, int layerMask)
    {
        _hits.Clear();
        radius = MathF.Max(0f, radius);
        foreach (var c in _colliders)
        {
            if (!Passes(c, layerMask) || !c.OverlapsCircle(center, radius, _outline)) continue;
            var at = c.WorldCenter;
            _hits.Add(new Hit(c, at, at.Z));
        }
        SortHits();
    }

    private bool Passes(Collider c, int layerMask)
    {
        int layer = c.GameObject.Layer;
        if ((uint)layer >= 32u || (layerMask & (1 << layer)) == 0) return false;
        if (!QueriesHitTriggers && c.IsTrigger) return false;
        // Registration follows enable and disable; this also guards against a missed OnDisable.
        return c.IsActiveAndEnabled;
    }

    private void SortHits()
    {
        if (_hits.Count > 1) _hits.Sort(static (a, b) =>
        {
            int byDepth = a.Depth.CompareTo(b.Depth);
            return byDepth != 0 ? byDepth : b.Collider.RegistrationOrder.CompareTo(a.Collider.RegistrationOrder);
        });
    }

    private Collider[] CollidersOfHits()
    {
        var result = new Collider[_hits.Count];
        for (int i = 0; i < result.Length; i++) result[i] = _hits[i].Collider;
        return result;
    }

    private int CopyColliders(List<Collider> results)
    {
        results.Clear();
        foreach (var h in _hits) results.Add(h.Collider);
        return results.Count;
    }

    private int CopyColliders(Span<Collider> results)
    {
        int n = Math.Min(results.Length, _hits.Count);
        for (int i = 0; i < n; i++) results[i] = _hits[i].Collider;
        return n;
    }

    private int CopyHits(List<RaycastHit> results)
    {
        results.Clear();
        foreach (var h in _hits) results.Add(h.ToRaycastHit());
        return results.Count;
    }

    private readonly record struct Hit(Collider Collider, Vector3 Point, float Depth)
    {
        public RaycastHit ToRaycastHit() => new(Collider, Point, Depth);
    }
}
