using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The base of every scene that plays one step of the cycle (each level controller, and the two
/// selection menus). When the scene starts it finds its step, marks it started and every earlier
/// step completed, plays a start voice and, outside the menu, puts "End game" on the debug strip.
/// When the level's game is over, <see cref="EndGame"/> completes the step at once, waits, shows the
/// win dialog and, once it closes, asks the cycle for the next step. A level left by a scene load
/// before its step is completed sets the step back to none, so it starts over next time.
/// </summary>
public class ActionController : Component
{
    public const string EndGameActionName = "End game";

    [Inject] private DialogManager _dialogManager = null!;
    [Inject] private CycleController _cycleController = null!;
    [Inject] private GameCycleConfigManager _gameCycleConfig = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private DebugPanel _debugPanel = null!;
    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private BaseEventsSender _eventsSender = null!;
    [Inject] private PopupManager _popupManager = null!;

    /// <summary>The step this scene plays.</summary>
    public GameActionId CurrentActionId;

    /// <summary>Voice keys, one of which plays when the step starts (scene data).</summary>
    public List<string> StartVoices { get; } = new();
    /// <summary>Hint voices that subclasses hand to the hint system (scene data).</summary>
    public List<string> TutorVoices { get; } = new();
    /// <summary>Voice keys, one of which plays when the step is completed (scene data).</summary>
    public List<string> CompleteVoices { get; } = new();
    /// <summary>Whether the win dialog shows at the end of the step (scene data; on by default).</summary>
    public bool NeedToShowWinPopup { get; set; } = true;

    protected CycleController CycleController => _cycleController;
    protected GameCycleConfigManager GameCycleConfig => _gameCycleConfig;
    protected ILevelChanger LevelChanger => _levelChanger;
    protected DialogManager DialogManager => _dialogManager;
    protected DebugPanel DebugPanel => _debugPanel;
    protected VoiceManager VoiceManager => _voiceManager;
    protected SoundManager SoundManager => _soundManager;
    protected BaseEventsSender EventsSender => _eventsSender;
    protected PopupManager PopupManager => _popupManager;

    private bool InMainMenu => _levelChanger.CurrentLevel == LevelId.MainMenu;

    /// <summary>Starts the step; a level overriding it does its own set-up and calls the base.</summary>
    protected override void Start() => InitAction();

    /// <summary>Runs when the win dialog closes (any answer); the base goes to the next step.</summary>
    protected virtual void WinDialogCloseHandler(DialogResult result) => _cycleController.GotoNextAction();

    /// <summary>Sets <see cref="CurrentActionId"/>: the step played in the current scene; the menus give their fixed steps.</summary>
    protected virtual void FindThisAction() => CurrentActionId = _gameCycleConfig.GetActionId(_levelChanger.CurrentLevel);

    /// <summary>The end of the step: complete it, wait, then the win dialog or straight on to the next step.</summary>
    protected virtual IEnumerator EndGameYield(float delayBeforeNextAction)
    {
        CompleteAction();
        yield return Wait.Seconds(delayBeforeNextAction);
        if (NeedToShowWinPopup)
        {
            _dialogManager.OpenDialog(PopupId.Win, WinDialogCloseHandler, "", false, null);
            yield break;
        }
        // One frame for a voice that is playing, not until it ends.
        if (_soundManager.IsPlayedGroup(SoundGroup.Voice)) yield return null;
        WinDialogCloseHandler(DialogResult.Ok);
    }

    /// <summary>Listens to level-load starts while enabled; a menu page overriding it must keep its step.</summary>
    protected override void OnEnable() => _levelChanger.OnStartLoad += ChangeLevelHandler;

    /// <summary>Stops listening to level-load starts.</summary>
    protected override void OnDisable() => _levelChanger.OnStartLoad -= ChangeLevelHandler;

    /// <summary>Completes the step: the complete voice, the debug shortcut removed, the cycle told.</summary>
    protected void CompleteAction()
    {
        PlayRandomVoice(CompleteVoices);
        if (!InMainMenu) _debugPanel.GameActions.Unregister(this, EndGameActionName);
        _cycleController.ComleteAction(CurrentActionId);
    }

    /// <summary>Ends the level: <see cref="EndGameYield"/> as a routine of this component.</summary>
    protected void EndGame(float delayBeforeNextAction) => StartCoroutine(EndGameYield(delayBeforeNextAction));

    /// <summary>Marks the step started and every earlier one completed, and plays a start voice.</summary>
    protected void InitAction()
    {
        FindThisAction();
        PlayRandomVoice(StartVoices);
        var cycle = _cycleController.CurrentCycle;
        if (cycle.Actions.ContainsKey(CurrentActionId))
        {
            foreach (var id in cycle.Actions.Keys.TakeWhile(id => id != CurrentActionId).ToList())
                cycle.SetState(id, GameActionStateId.Completed);
            cycle.SetState(CurrentActionId, GameActionStateId.Started);
        }
        else
        {
            // Marking "every step before" a step the cycle lacks would complete the whole cycle.
            World.Log.Warning($"{GetType().Name}: the cycle has no step {CurrentActionId}; its states are left as they are.");
        }
        if (InMainMenu) return;
        _debugPanel.GameActions.Register(this, EndGameActionName, () =>
        {
            _debugPanel.SetState(false);
            StartCoroutine(EndGameYield(0f));
        });
    }

    private void PlayRandomVoice(List<string> keys)
    {
        _voiceManager.StopCurrentVoice();
        if (_popupManager.IsAnyPopupsOpened) return;
        var key = keys.GetRandomItem(World);
        if (!string.IsNullOrEmpty(key)) _voiceManager.PlayVoice(key, "", null, VoiceManager.DefaultPriority);
    }

    private void ChangeLevelHandler(LevelId newLevel)
    {
        var cycle = _cycleController.CurrentCycle;
        if (cycle.GetState(CurrentActionId) != GameActionStateId.Completed) cycle.SetState(CurrentActionId, GameActionStateId.None);
    }
}
