using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.Popups;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Gathering;

/// <summary>
/// The app-wide spoken praise and consolation after a right or a wrong move: a phrase of the move's
/// kind drawn at random, never the one chosen last (of either kind), cutting off a reaction still
/// playing. Under a popup nothing plays, but the phrase still counts as the last one. Every tick
/// the screen is touched the idle hint is hidden. The per-tick path allocates nothing.
/// </summary>
public class ReactionController : Component
{
    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private TutorialController _tutorialController = null!;
    [Inject] private PopupManager _popupManager = null!;

    private readonly List<ReactionPhrase> _reactionPhrases =
    [
        new(InputType.Right, "v_Common.Reaction.Right.1"),
        new(InputType.Right, "v_Common.Reaction.Right.2"),
        new(InputType.Right, "v_Common.Reaction.Right.3"),
        new(InputType.Right, "v_Common.Reaction.Right.4"),
        new(InputType.Right, "v_Common.Reaction.Right.5"),
        new(InputType.Wrong, "v_Common.Reaction.Wrong.1"),
        new(InputType.Wrong, "v_Common.Reaction.Wrong.2"),
        new(InputType.Wrong, "v_Common.Reaction.Wrong.3"),
        new(InputType.Wrong, "v_Common.Reaction.Wrong.4"),
    ];

    // Reused for every draw, so choosing a phrase allocates nothing.
    private readonly List<ReactionPhrase> _candidates = new();
    private string? _lastPlayerVoiceKey;
    private ReactionPhrase? _lastReactionPhrase;

    public IReadOnlyList<ReactionPhrase> ReactionPhrases => _reactionPhrases;
    /// <summary>The key of the last phrase chosen, of either kind; none before the first.</summary>
    public string? LastPlayerVoiceKey => _lastPlayerVoiceKey;
    public ReactionPhrase? LastReactionPhrase => _lastReactionPhrase;

    /// <summary>Hides the idle hint, then answers the move (a <see cref="InputType.None"/> move says nothing).</summary>
    public void InputAction(InputType inputType)
    {
        _tutorialController.BreakTutorial();
        PlayReactionVoice(inputType);
    }

    /// <summary>Draws a phrase of the kind other than the last one chosen, and plays it.</summary>
    public void PlayReactionVoice(InputType inputType)
    {
        if (inputType == InputType.None) return;
        _candidates.Clear();
        foreach (var phrase in _reactionPhrases)
            if (phrase.InputType == inputType && !string.Equals(phrase.VoiceKey, _lastPlayerVoiceKey, StringComparison.Ordinal))
                _candidates.Add(phrase);
        var chosen = _candidates.GetRandomItem(World);
        _candidates.Clear();
        if (chosen == null) return;
        _lastReactionPhrase = chosen;
        if (chosen.InputType is InputType.Right or InputType.Wrong) PlayVoice();
    }

    /// <summary>Cuts off the last reaction, remembers the chosen one and plays it unless a popup is open.</summary>
    public void PlayVoice()
    {
        if (_lastReactionPhrase is not { } phrase) return;
        if (_lastPlayerVoiceKey != null) _soundManager.StopSound(SoundKeyType.key, _lastPlayerVoiceKey, 0f);
        _lastPlayerVoiceKey = phrase.VoiceKey;
        if (_popupManager.IsAnyPopupsOpened) return;
        _voiceManager.PlayRightWrongVoice(phrase.VoiceKey);
    }

    /// <summary>A touch, or the primary button held, hides the idle hint on every tick.</summary>
    protected override void Update()
    {
        var input = World.Input;
        if (input.TouchCount > 0 || input.GetPointer(0)) InputAction(InputType.None);
    }
}
