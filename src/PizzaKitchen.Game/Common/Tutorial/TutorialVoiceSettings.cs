namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>The voices of a hint and how often one plays while it is shown.</summary>
public sealed class TutorialVoiceSettings
{
    public const float DefaultRepeatRate = 10f;

    public List<string> Voices { get; set; } = new();

    /// <summary>Seconds between two voices of a shown hint.</summary>
    public float VoiceRepeatRate { get; set; } = DefaultRepeatRate;
}
