using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>
/// A hint for the <see cref="ITutorialObject"/> on the same object: it counts idle time while the
/// target says a hint makes sense, is due once past <see cref="ShowDelayTime"/>, and while shown
/// plays a hint voice now and then (never the same one twice running). Any right action in the
/// scene starts the count over.
/// </summary>
public abstract class AbstractTutorialObject : Component
{
    public const float DefaultShowDelayTime = 7f;
    public const float FirstVoiceDelay = 0.1f;

    [Inject] protected TutorialController TutorialController = null!;
    [Inject] private VoiceManager _voiceManager = null!;

    private ITutorialObject? _tutorialObject;
    private float _timer;
    private string? _previousTutorialVoice;
    private DelayedCall? _voiceCall;

    /// <summary>Idle seconds before the hint is due (scene data).</summary>
    public float ShowDelayTime { get; set; } = DefaultShowDelayTime;

    public TutorialVoiceSettings VoiceSettings { get; set; } = new();

    public bool IsShowed { get; private set; }

    /// <summary>The target the hint explains, or null when the object has none.</summary>
    protected ITutorialObject? TutorialObject => _tutorialObject;

    public float Timer => _timer;

    /// <summary>The voice played last, or null.</summary>
    protected string? LastVoice => _previousTutorialVoice;

    /// <summary>Due: the target is there and wants a hint, and the idle time has passed.</summary>
    public virtual bool IsAvailable => _tutorialObject is { IsAvailable: true } && _timer > ShowDelayTime;

    /// <summary>Finds the target on the same object; an override calls the base first.</summary>
    protected override void Awake() => _tutorialObject = GetComponent<ITutorialObject>();

    /// <summary>Registers with the controller and listens for right actions; an override calls the base first.</summary>
    protected override void OnEnable()
    {
        TutorialController.RegisterForTutorial(this);
        TutorialController.OnRightAction += ResetTimer;
        TutorialController.OnWrongAction += ResetTimer;
        if (_tutorialObject != null) _tutorialObject.OnTutorAction += TutorialController.RightAction;
    }

    /// <summary>The reverse of the enable hook; an override calls the base first.</summary>
    protected override void OnDisable()
    {
        TutorialController.UnregisterFromTutorial(this);
        TutorialController.OnRightAction -= ResetTimer;
        TutorialController.OnWrongAction -= ResetTimer;
        if (_tutorialObject != null) _tutorialObject.OnTutorAction -= TutorialController.RightAction;
    }

    /// <summary>Counts idle time while hints may count and the target wants one; an override calls the base first.</summary>
    protected override void Update()
    {
        if (TutorialController.IsTimerActive && _tutorialObject is { IsAvailable: true } && _timer <= ShowDelayTime)
            _timer += Time.DeltaTime;
    }

    /// <summary>Shows the hint and starts its voices; an override calls the base first.</summary>
    public virtual void ShowTutorial()
    {
        IsShowed = true;
        _voiceCall?.Cancel();
        _voiceCall = InvokeRepeating(PlayTutorialVoice, FirstVoiceDelay, VoiceSettings.VoiceRepeatRate);
    }

    /// <summary>Hides the hint and stops its voices; an override calls the base first.</summary>
    public virtual void HideTutorial()
    {
        IsShowed = false;
        _voiceCall?.Cancel();
        _voiceCall = null;
    }

    /// <summary>One hint voice: the only one, or a random one other than the last played.</summary>
    protected virtual void PlayTutorialVoice()
    {
        var voices = VoiceSettings.Voices;
        if (voices.Count == 0) return;
        string voice;
        if (voices.Count == 1) voice = voices[0];
        else
        {
            var others = voices.Where(v => v != _previousTutorialVoice).ToList();
            voice = others.Count > 0 ? others[World.Random.Next(others.Count)] : voices[0];
        }
        _voiceManager.PlayTutorialVoice(voice);
        _previousTutorialVoice = voice;
    }

    private void ResetTimer() => _timer = 0f;
}
