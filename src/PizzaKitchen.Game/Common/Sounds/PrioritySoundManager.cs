using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>
/// A sound manager that ranks voices by words in their keys instead of going through the voice
/// manager: "Popup" 4, "Tutor" 3, "Reaction" 1, anything else 2. A voice of a lower rank than the
/// one playing is dropped; one of an equal or higher rank stops it. Callbacks follow the sound
/// layer's rule: a voice that cannot play, or is dropped, runs its callback at once; a voice that
/// ends by itself runs it then; an interrupted one runs none. The game does not install it.
/// </summary>
public class PrioritySoundManager : SoundManager
{
    public const string EmptyKeyMessage = "Key is null or empty";

    [Inject] private ILevelChanger _levelChanger = null!;

    private string _currentVoiceKey = "";
    private int _currentVoicePriority;
    private bool _isVoicePlaying;
    private bool _listening;

    private readonly Queue<PriorityVoice> _nextPhrases = new();

    public int CurrentVoicePriority => _currentVoicePriority;

    /// <summary>Voices waiting to play after the current one (nothing in the game puts any there).</summary>
    internal Queue<PriorityVoice> NextPhrases => _nextPhrases;

    /// <summary>From a voice's start until it ends, is stopped, a load begins, or (for a voice that could not play) the next tick.</summary>
    public bool IsVoicePlaying => _isVoicePlaying;

    public static int GetPriorityForPhrase(string key) =>
        key.Contains("Popup", StringComparison.Ordinal) ? 4
        : key.Contains("Tutor", StringComparison.Ordinal) ? 3
        : key.Contains("Reaction", StringComparison.Ordinal) ? 1
        : 2;

    /// <summary>The manager's own enable step, then emptying the queue when a load starts.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_listening) return;
        _listening = true;
        _levelChanger.OnStartLoad += StartLoadLevel;
    }

    /// <summary>The manager's own disable step, then no more listening to loads.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_listening) return;
        _listening = false;
        _levelChanger.OnStartLoad -= StartLoadLevel;
    }

    public override void PlayVoice(string key, string tag = "", Action? callback = null)
    {
        if (string.IsNullOrEmpty(key))
        {
#if DEBUG
            World.Log.Error(EmptyKeyMessage);
#endif
            callback?.Invoke();
            return;
        }
        int priority = GetPriorityForPhrase(key);
        if (_isVoicePlaying)
        {
            if (priority < _currentVoicePriority)
            {
                callback?.Invoke();
                return;
            }
            _nextPhrases.Clear();
            StopPlayers(SoundKeyType.key, _currentVoiceKey, 0f);
        }
        _isVoicePlaying = true;
        _currentVoiceKey = key;
        _currentVoicePriority = priority;
        // A voice that cannot play runs its callback at once; the tick check then ends it.
        bool playable = IsClipExists(key);
        base.PlayVoice(key, tag, () =>
        {
            if (playable) _isVoicePlaying = false;
            PlayVoiceComplete();
            callback?.Invoke();
        });
    }

    /// <summary>The next waiting voice, if any, plays.</summary>
    public void PlayVoiceComplete()
    {
        if (_nextPhrases.TryDequeue(out var next)) PlayVoice(next.Key, next.Tag, next.Callback);
    }

    /// <summary>Stops the voice at once (no callback) and forgets the queue.</summary>
    public void ForceStopVoice()
    {
        _isVoicePlaying = false;
        _nextPhrases.Clear();
        StopPlayers(SoundKeyType.key, _currentVoiceKey, 0f);
    }

    public void ResetQueue()
    {
        _nextPhrases.Clear();
        _isVoicePlaying = false;
    }

    /// <summary>A voice no player plays any more (it could not play, or was stopped elsewhere) is over.</summary>
    protected override void Update()
    {
        if (_isVoicePlaying && !IsPlayed(_currentVoiceKey)) _isVoicePlaying = false;
    }

    private void StartLoadLevel(LevelId level) => ResetQueue();
}
