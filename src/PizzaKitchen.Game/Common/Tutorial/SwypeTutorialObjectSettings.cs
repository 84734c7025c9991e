using System.Numerics;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>A swipe hint from a start point along a path of world points.</summary>
public sealed class SwypeTutorialObjectSettings(float repeatDelayTime, float visualRotationZ, SwypeTutorialType type,
    Vector3 startPos, IReadOnlyList<Vector3> path, Ease easeType)
    : AbstractTutorialObjectSettings(repeatDelayTime, visualRotationZ)
{
    public SwypeTutorialType Type { get; } = type;
    public Vector3 StartPos { get; } = startPos;
    public IReadOnlyList<Vector3> Path { get; } = path;
    public Ease EaseType { get; } = easeType;
}
