using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;

namespace PizzaKitchen.Game.Ui.DragAndDrop;

/// <summary>
/// The drop test of the drag-and-drop bases: a sphere cast along the view axis, done as a circle
/// overlap over the colliders at or beyond the cast point (+z), nearest first; the first target
/// component (in component order) that accepts the id answers.
/// </summary>
internal static class DropCast
{
    public const float Radius = 0.5f;

    // Main thread only, like every query: one list for every drop.
    private static readonly List<Collider> Hits = new();

    public static TTarget? Find<TId, TTarget>(World world, Vector3 from, TId id, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsWorld.AllLayers)
        where TTarget : AbstractDragAndDropTarget<TId>
    {
        world.Physics.OverlapCircleAll(new Vector2(from.X, from.Y), Radius, Hits, layerMask);
        foreach (var hit in Hits)
        {
            float z = hit.Transform.Position.Z;
            if (z < from.Z || z - from.Z > maxDistance) continue;
            foreach (var component in hit.GameObject.Components)
                if (component is TTarget target && target.Compare(id)) return target;
        }
        return null;
    }
}
