using System.Numerics;

namespace PizzaKitchen.Engine.Physics;

/// <summary>
/// A flat shape in its object's local xy plane, placed in the world by the object's world matrix
/// (position, rotation, scale and parents), so a non-uniformly scaled circle is an ellipse.
/// Queries look along the view axis (+z). The collider takes part in queries while it is enabled
/// on an active object.
/// </summary>
public abstract class Collider : Component
{
    // Planes turned further than this from facing the ray (as a sine) count as edge-on: a sliver
    // of float noise must not catch taps.
    private const float EdgeOn = 1e-4f;

    // Only the engine's shapes: queries rely on each shape's own geometry.
    private protected Collider() { }

    /// <summary>Shape centre in the object's local plane.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A trigger is still found by queries unless <see cref="PhysicsWorld.QueriesHitTriggers"/> is off.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Bumped each time the collider is registered; a later registration wins depth ties.</summary>
    internal long RegistrationOrder { get; set; }
    /// <summary>Where this collider sits in the physics world's list; -1 while not registered.</summary>
    internal int PhysicsSlot { get; set; } = -1;

    /// <summary>World position of the shape's centre (its offset, or the polygon's centroid).</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(new Vector3(LocalCenter, 0f));

    /// <summary>The world-space axis-aligned box around the shape, in the xy plane.</summary>
    public abstract Rect WorldBounds { get; }

    /// <summary>Whether the shape covers a world point, seen along the view axis.</summary>
    public bool OverlapPoint(Vector2 worldPoint) =>
        Intersect(new Vector3(worldPoint, 0f), Vector3.UnitZ, out var local, out _) && ContainsLocal(local);

    internal abstract Vector2 LocalCenter { get; }

    /// <summary>Whether a point of the object's local plane lies inside the shape (edges count).</summary>
    internal abstract bool ContainsLocal(Vector2 local);

    /// <summary>Whether the shape, projected onto the world xy plane, touches a circle.</summary>
    internal abstract bool OverlapsCircle(Vector2 center, float radius, List<Vector2> scratch);

    /// <summary>
    /// Where the line <c>origin + t * direction</c> meets the object's local plane: the local point and t.
    /// False when the plane is seen edge-on (or scaled to nothing).
    /// </summary>
    internal bool Intersect(Vector3 origin, Vector3 direction, out Vector2 local, out float t)
    {
        var m = Transform.LocalToWorldMatrix;
        var axisX = new Vector3(m.M11, m.M12, m.M13);
        var axisY = new Vector3(m.M21, m.M22, m.M23);
        if (axisX.Z == 0f && axisY.Z == 0f && direction.X == 0f && direction.Y == 0f && direction.Z != 0f)
        {
            // The usual case, a flat shape seen along the view axis: exact depth, so equal z ties.
            float det2 = axisX.X * axisY.Y - axisY.X * axisX.Y;
            if (MathF.Abs(det2) <= EdgeOn * axisX.Length() * axisY.Length())
            {
                local = default;
                t = 0f;
                return false;
            }
            float dx = origin.X - m.Translation.X, dy = origin.Y - m.Translation.Y;
            local = new Vector2((dx * axisY.Y - dy * axisY.X) / det2, (axisX.X * dy - axisX.Y * dx) / det2);
            t = (m.Translation.Z - origin.Z) / direction.Z;
            return true;
        }
        var back = -direction;
        // Solve u * axisX + v * axisY - t * direction = origin - translation by Cramer's rule.
        float det = Triple(axisX, axisY, back);
        if (MathF.Abs(det) <= EdgeOn * axisX.Length() * axisY.Length() * back.Length())
        {
            local = default;
            t = 0f;
            return false;
        }
        var rhs = origin - m.Translation;
        local = new Vector2(Triple(rhs, axisY, back) / det, Triple(axisX, rhs, back) / det);
        t = Triple(axisX, axisY, rhs) / det;
        return true;
    }

    /// <summary>A local point in world xy.</summary>
    private protected Vector2 ToWorldXY(Vector2 local)
    {
        var p = Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }

    private protected static Rect BoundsOf(List<Vector2> points)
    {
        if (points.Count == 0) return default;
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    private static float Triple(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a, Vector3.Cross(b, c));

    protected sealed override void OnEnable() => World.Physics.Register(this);
    protected sealed override void OnDisable() => World.Physics.Unregister(this);
}
