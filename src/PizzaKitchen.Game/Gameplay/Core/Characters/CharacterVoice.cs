using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>
/// Moves a character's mouth: its animators' "Talk" bool holds while the voice manager plays one of
/// the character's voice lines, whoever asked for it (a card playing the friend's name, the menu's greeting).
/// </summary>
public sealed class CharacterVoice : Component
{
    public const string TalkParameter = "Talk";

    [Inject] private VoiceManager _voiceManager = null!;

    /// <summary>The character's own voice keys (scene data).</summary>
    public HashSet<string> VoiceKeys { get; } = new(StringComparer.Ordinal);
    /// <summary>The animators that show the talking (scene data).</summary>
    internal List<AnimationPlayer> Animators = new();
    private bool _talking;

    public bool IsTalking => _talking;

    /// <summary>Plays one of the character's lines (or any key, which then counts as its own while it plays).</summary>
    public void Speak(string key, Action? callback = null, int priority = VoiceManager.DefaultPriority)
    {
        VoiceKeys.Add(key);
        _voiceManager.PlayVoice(key, callback: callback, priority: priority);
        Refresh();
    }

    /// <summary>Follows the voice manager's current voice.</summary>
    protected override void Update() => Refresh();

    /// <summary>A hidden character stops talking.</summary>
    protected override void OnDisable() => SetTalking(false);

    private void Refresh() => SetTalking(_voiceManager.CurrentVoice is { } voice && VoiceKeys.Contains(voice.Key));

    private void SetTalking(bool talking)
    {
        if (_talking == talking) return;
        _talking = talking;
        foreach (var animator in Animators) animator.SetBool(TalkParameter, talking);
    }
}
