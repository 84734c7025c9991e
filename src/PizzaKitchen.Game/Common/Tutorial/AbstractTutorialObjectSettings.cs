namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>What a tutor needs to show one hint: the pause between repeats and the figure's turn.</summary>
public abstract class AbstractTutorialObjectSettings(float repeatDelayTime, float visualRotationZ)
{
    /// <summary>Seconds between two plays of the hint.</summary>
    public float RepeatDelayTime { get; } = repeatDelayTime;

    /// <summary>Degrees about the view axis.</summary>
    public float VisualRotationZ { get; } = visualRotationZ;
}
