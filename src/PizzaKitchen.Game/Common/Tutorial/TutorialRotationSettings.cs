namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>How a hint figure is turned: upside down in the lower half of the screen, or by a fixed angle.</summary>
public sealed class TutorialRotationSettings
{
    public bool AutoRotation { get; set; } = true;

    /// <summary>Degrees about the view axis when <see cref="AutoRotation"/> is off.</summary>
    public float ManualRotationZ { get; set; }
}
