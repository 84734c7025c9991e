using System.Numerics;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>A drag hint from one world point to another, with the hand and/or a translucent copy.</summary>
public sealed class DragAndDropObjectSettings(float repeatDelayTime, float visualRotationZ, Vector3 startPos, Vector3 targetPos,
    DragAndDropTutorialType type, DragAndDropPhantom? phantom)
    : AbstractTutorialObjectSettings(repeatDelayTime, visualRotationZ)
{
    public Vector3 StartPos { get; } = startPos;
    public Vector3 TargetPos { get; } = targetPos;
    public DragAndDropTutorialType Type { get; } = type;
    public DragAndDropPhantom? Phantom { get; } = phantom;
}
