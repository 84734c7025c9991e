using System.Numerics;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Games.MaskPainting;

/// <summary>
/// Marks the brush object of a mask painting. Its footprint, a disc of <see cref="Radius"/> times its
/// world scale, is stamped along its path every tick while it is active.
/// </summary>
public sealed class MaskPaintingBrush : Component
{
    private bool _lifted = true;

    /// <summary>Footprint radius in world units at scale 1 (scene data).</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The footprint now: 0 while inactive or scaled to nothing.</summary>
    public float WorldRadius => GameObject.ActiveInHierarchy ? Radius * MathF.Abs(Transform.LossyScale.X) : 0f;

    /// <summary>Where the last stamp went, valid while not lifted.</summary>
    internal Vector2 LastStamp { get; private set; }

    /// <summary>The next stamp starts a new path here instead of joining the last one (a jump, not a stroke).</summary>
    public void Lift() => _lifted = true;

    /// <summary>The segment to stamp this tick: from the last stamp (or here, after a lift) to here.</summary>
    internal (Vector2 From, Vector2 To) NextSegment()
    {
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var from = _lifted ? here : LastStamp;
        _lifted = false;
        LastStamp = here;
        return (from, here);
    }
}
