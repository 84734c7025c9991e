using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Stages;

/// <summary>
/// The base of every kitchen stage (collecting, mixing, rolling, baking ...). Inactive until the
/// level's runner calls <see cref="Init"/>; running until the stage calls <see cref="CompleteStage"/>
/// once; completed for the rest of the scene. Start and final voices are skipped under a popup.
/// </summary>
public abstract class PizzaCookingStage : Component
{
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private PopupManager _popupManager = null!;

    private Action? _completeAction;

    /// <summary>Voice keys, one of which plays when the stage starts (scene data).</summary>
    public List<string> StartVoiceKeys { get; } = new();
    /// <summary>The hint voices the stage hands to the idle hint (scene data).</summary>
    public List<string> TutorVoices { get; } = new();
    /// <summary>Voice keys, one of which plays when the stage completes (scene data).</summary>
    public List<string> FinallyVoiceKeys { get; } = new();
    /// <summary>Whether the stage's object is deactivated when it completes (scene data).</summary>
    public bool DisableOnComplete { get; internal set; } = true;
    /// <summary>The scene's tool set (scene data).</summary>
    public CookingToolSet Toolset { get; internal set; } = null!;

    public bool IsCompleted { get; private set; }

    protected SoundManager SoundManager => _soundManager;
    protected VoiceManager VoiceManager => _voiceManager;
    protected PopupManager PopupManager => _popupManager;

    /// <summary>Takes the runner's callback, activates the stage and starts its voice; an override calls the base, then sets up its mechanic.</summary>
    public virtual void Init(Action completeAction)
    {
        _completeAction = completeAction;
        GameObject.SetActive(true);
        StartCoroutine(StartVoicePlayYield());
    }

    /// <summary>Waits while any voice plays, then plays a start voice unless a popup is open.</summary>
    protected virtual IEnumerator StartVoicePlayYield()
    {
        while (_soundManager.IsPlayedGroup(SoundGroup.Voice)) yield return null;
        if (!_popupManager.IsAnyPopupsOpened) _voiceManager.PlayRandom(StartVoiceKeys, World);
    }

    /// <summary>The stage's work is done: its final voice, its object put away when asked, the runner told.</summary>
    public void CompleteStage()
    {
        if (!_popupManager.IsAnyPopupsOpened) _voiceManager.PlayRandom(FinallyVoiceKeys, World);
        if (DisableOnComplete) GameObject.SetActive(false);
        IsCompleted = true;
        _completeAction?.Invoke();
    }
}
