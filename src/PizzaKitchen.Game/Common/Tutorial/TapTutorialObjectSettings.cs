using System.Numerics;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>A tap hint at a world point.</summary>
public sealed class TapTutorialObjectSettings(float repeatDelayTime, float visualRotationZ, Vector3 position)
    : AbstractTutorialObjectSettings(repeatDelayTime, visualRotationZ)
{
    public Vector3 Position { get; } = position;
}
