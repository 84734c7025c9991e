using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>
/// Plays voice lines so that they never talk over each other: one current voice and a first-in,
/// first-out queue. A new voice of equal priority waits, a lower one is refused, a higher one
/// clears the queue and interrupts.
/// <para>
/// Every request's callback runs exactly once: when its voice ends or is stopped, when it is
/// refused, dropped as a duplicate of the current voice or taken out of the queue, and at once
/// when the key cannot play. The state is settled before any callback runs, so a callback that
/// asks for another voice meets the voice that is current by then.
/// </para>
/// </summary>
public class VoiceManager : IInitializable, IDisposable
{
    public const int PopupPriority = 20;
    public const int TutorialPriority = 10;
    public const int DefaultPriority = 0;
    public const int RightWrongPriority = -10;

    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private SoundManager _soundManager = null!;
    private readonly Queue<Voice> _voicesQueue = new();
    private Voice? _currentVoice;
    private bool _subscribed;

    /// <summary>Equal priorities queue (the build's choice, open for tests of the other policy).</summary>
    public bool QueueEnabled { get; set; } = SoundSettings.VoiceQueueEnabled;

    public VoiceInterruptType InterruptType { get; set; } = SoundSettings.VoiceInterruptType;

    /// <summary>True while a voice is current.</summary>
    public bool _isVoicePlaying => _currentVoice != null;

    public Voice? CurrentVoice => _currentVoice;

    public IReadOnlyCollection<Voice> QueuedVoices => _voicesQueue;

    /// <summary>
    /// Listens for scene loads. The sound manager, made while this service was injected, listened
    /// first, so a load releases the voice player before this service lets the voice go.
    /// </summary>
    public void Initialize()
    {
        if (_subscribed) return;
        _subscribed = true;
        _levelChanger.OnStartLoad += StartLoadLevel;
    }

    public void Dispose()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _levelChanger.OnStartLoad -= StartLoadLevel;
    }

    public void PlayPopupVoice(string key, string tag = "", Action? callback = null) => PlayVoice(key, tag, callback, PopupPriority);

    public void PlayTutorialVoice(string key, string tag = "", Action? callback = null) => PlayVoice(key, tag, callback, TutorialPriority);

    public void PlayRightWrongVoice(string key, string tag = "", Action? callback = null) => PlayVoice(key, tag, callback, RightWrongPriority);

    public void PlayVoice(string key, string tag = "", Action? callback = null, int priority = DefaultPriority)
    {
        if (string.IsNullOrEmpty(key) || !_soundManager.IsClipExists(key))
        {
            _soundManager.ReportUnplayable(key);
            callback?.Invoke();
            return;
        }
        var voice = new Voice(key, tag, callback, priority);
        var current = _currentVoice;
        if (current == null)
        {
            Play(voice);
            return;
        }

        if (priority < current.Priority)
        {
            voice.Callback?.Invoke();
        }
        else if (priority > current.Priority)
        {
            var dropped = TakeQueue();
            Silence(current);
            Play(voice);
            RunCallbacks(dropped);
            current.Callback?.Invoke();
        }
        else if (QueueEnabled)
        {
            // The same line asked again while it plays is dropped; its caller still hears back.
            if (string.Equals(key, current.Key, StringComparison.Ordinal)) voice.Callback?.Invoke();
            else _voicesQueue.Enqueue(voice);
        }
        else if (InterruptType == VoiceInterruptType.InterruptPrevious)
        {
            Silence(current);
            Play(voice);
            current.Callback?.Invoke();
        }
        else
        {
            voice.Callback?.Invoke();
        }
    }

    /// <summary>Stops the current voice (its callback runs) and starts the next queued one.</summary>
    public void StopCurrentVoice()
    {
        var current = _currentVoice;
        if (current == null) return;
        Silence(current);
        PlayVoiceComplete();
        current.Callback?.Invoke();
    }

    /// <summary>Empties the queue (its callbacks run only when asked) and stops the current voice (its callback runs).</summary>
    public void StopCurrentVoiceAndQueue(bool withCallbacks = false)
    {
        var current = _currentVoice;
        if (current == null) return;
        var dropped = TakeQueue();
        Silence(current);
        if (withCallbacks) RunCallbacks(dropped);
        current.Callback?.Invoke();
    }

    /// <summary>Empties the queue; with the flag, first runs the queued callbacks in queue order.</summary>
    public void ClearQueue(bool withCallbacks = true)
    {
        var dropped = TakeQueue();
        if (withCallbacks) RunCallbacks(dropped);
    }

    /// <summary>
    /// Someone stopped sounds by key or tag through the sound manager. When that was the current
    /// voice, it is over: the next queued voice starts and the stopped voice's callback runs.
    /// </summary>
    internal void CurrentVoiceStoppedElsewhere(SoundKeyType keyType, string key)
    {
        var current = _currentVoice;
        if (current == null) return;
        bool matches = keyType switch
        {
            SoundKeyType.key => string.Equals(current.Key, key, StringComparison.Ordinal),
            SoundKeyType.tag => string.Equals(current.Tag, key, StringComparison.Ordinal),
            _ => false,
        };
        if (!matches) return;
        _currentVoice = null;
        PlayVoiceComplete();
        current.Callback?.Invoke();
    }

    /// <summary>
    /// A scene load starts: the current voice is over (its callback runs) and the next queued voice
    /// starts at once, going on into the new scene.
    /// </summary>
    private void StartLoadLevel(LevelId levelId) => StopCurrentVoice();

    private void Play(Voice voice)
    {
        _currentVoice = voice;
        _soundManager.PlayVoice(voice.Key, voice.Tag, () => VoiceEnded(voice));
    }

    /// <summary>The player of a voice ended by itself. Only the current voice moves the queue on.</summary>
    private void VoiceEnded(Voice voice)
    {
        if (ReferenceEquals(_currentVoice, voice)) PlayVoiceComplete();
        voice.Callback?.Invoke();
    }

    /// <summary>The queue step: no current voice, then the next queued voice plays.</summary>
    private void PlayVoiceComplete()
    {
        _currentVoice = null;
        if (QueueEnabled && _voicesQueue.Count > 0) Play(_voicesQueue.Dequeue());
    }

    /// <summary>Stops the voice's players at once (their end callbacks are dropped) and clears it as current.</summary>
    private void Silence(Voice voice)
    {
        _soundManager.StopPlayers(SoundKeyType.key, voice.Key, 0f);
        if (ReferenceEquals(_currentVoice, voice)) _currentVoice = null;
    }

    private List<Voice> TakeQueue()
    {
        var dropped = _voicesQueue.ToList();
        _voicesQueue.Clear();
        return dropped;
    }

    private static void RunCallbacks(List<Voice> voices)
    {
        foreach (var voice in voices) voice.Callback?.Invoke();
    }
}
