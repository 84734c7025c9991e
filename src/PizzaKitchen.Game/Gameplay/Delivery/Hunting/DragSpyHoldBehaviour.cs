using System.Numerics;
using PizzaKitchen.Game.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>The spyglass held: it follows the finger within its rectangle, and rests on the house for 1 s before it settles there.</summary>
public sealed class DragSpyHoldBehaviour : DragHoldBehaviour
{
    private readonly Vector2 _spyZoneWidthBounds = new(-8f, 4f);
    private readonly Vector2 _spyZoneHeightBounds = new(-0.5f, 3.5f);

    public Vector2 WidthBounds => _spyZoneWidthBounds;
    public Vector2 HeightBounds => _spyZoneHeightBounds;

    public override float CompareMaxTime => 1f;

    /// <summary>The finger's point plus the hold offset, clamped to the glass's rectangle.</summary>
    protected override void CalcCursorPosition(DragItem dragItem)
    {
        base.CalcCursorPosition(dragItem);
        CursorPosition = new Vector3(
            Math.Clamp(CursorPosition.X, _spyZoneWidthBounds.X, _spyZoneWidthBounds.Y),
            Math.Clamp(CursorPosition.Y, _spyZoneHeightBounds.X, _spyZoneHeightBounds.Y),
            CursorPosition.Z);
    }

    protected override void RefreshTapTimer() => base.RefreshTapTimer();
}
