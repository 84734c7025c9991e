namespace PizzaKitchen.Game.Gameplay.Gathering;

/// <summary>One spoken reaction: the kind of move it answers and its voice key.</summary>
public sealed class ReactionPhrase(InputType inputType, string voiceKey)
{
    private readonly InputType _inputType = inputType;
    private readonly string _voiceKey = voiceKey;

    public InputType InputType => _inputType;
    public string VoiceKey => _voiceKey;
}
