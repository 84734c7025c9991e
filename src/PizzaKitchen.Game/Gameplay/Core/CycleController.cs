using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The one owner of the game cycle for the run: the current cycle and the game state, the count of
/// completed cycles, the walk from step to step (each step's scene loaded behind the load screen),
/// the end of a cycle (unlock, saves deleted, back to the menu), the two save files and the step
/// events. The saves are read on first use (the first frame, or earlier when a scene asks first)
/// and written only at the ride's checkpoint; a state file that reads without its cycle gives a new
/// cycle with the checkpoint back to none, so the menu never resumes a ride without its cycle.
/// </summary>
public class CycleController : Component, IGameCycleState
{
    public const string GAME_STATE_SAVE_FILE_NAME = "Saves/Gameplay";
    public const string CYCLE_SAVE_FILE_NAME = "Saves/Cycle";
    public const string BannedActivatedPrefsKey = "Ads.BannerActivated";

    [Inject] private GameCycleConfigManager _gameCycleConfig = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private PizzaConfigManager _pizzaConfig = null!;
    [Inject] private FriendsConfig _friendsConfig = null!;
    [Inject] private FileManager _fileManager = null!;
    [Inject] private PreferencesStore _prefs = null!;
    [Inject(Optional = true)] private AnalyticsUserProperties? _analyticsUserProperties = null;
    [Inject(Optional = true)] private IStartOptions? _startOptions = null;
    [Inject(Optional = true)] private Delivery.IRideStartOptions? _rideStartOptions = null;

    private GameCycle? _cycleController;
    private GameStateController? _gameStateController;
    private SerializedPrefsInt _cycleNumber = null!;
    private SerializedPrefsBool _isActiveTimerAds = null!;

    public event Action<GameActionId> OnActionStart = delegate { };
    public event Action<GameActionId> OnActionBreak = delegate { };
    public event Action<GameActionId> OnActionComplete = delegate { };
    public event Action OnBannerActivated = delegate { };
    // Part of the surface the menus and analytics listen to; nothing raises these three.
    public event Action<int> OnCreateNewCycle = delegate { };
    public event Action<int> OnCreateNewBigCycle = delegate { };
    public event Action<int> OnCreateNewSmallCycle = delegate { };

    /// <summary>The friend chosen last; unlike the cycle's friend it survives <see cref="ResetGameplay"/>.</summary>
    public FriendId SelectedFriend { get; set; } = FriendId.Wolfes;

    PizzaId IGameCycleState.SelectedPizzaId => CurrentCycle.SelectedPizzaId;

    public GameCycle CurrentCycle
    {
        get
        {
            EnsureLoaded();
            return _cycleController!;
        }
    }

    public GameStateController GameStateController
    {
        get
        {
            EnsureLoaded();
            return _gameStateController!;
        }
    }

    /// <summary>The number of completed cycles ("Gameplay.CycleIndexSave").</summary>
    public int CycleNumber
    {
        get => CycleNumberPref.Value;
        set => CycleNumberPref.Value = value;
    }

    /// <summary>Whether the idle-timer interstitial may show ("IsActiveTimerAds"); set at every start.</summary>
    public bool IsActiveTimerAds
    {
        get => TimerAdsPref.Value;
        set => TimerAdsPref.Value = value;
    }

    /// <summary>Every step is completed; the friend step is exempt, since the friend page restarts it over a finished cycle.</summary>
    public bool CycleCompleted =>
        CurrentCycle.Actions.All(a => a.Key == GameActionId.FriendSelection || a.Value == GameActionStateId.Completed);

    public bool BannedActivated => _prefs.HasKey(BannedActivatedPrefsKey);

    private SerializedPrefsInt CycleNumberPref => _cycleNumber ??= new SerializedPrefsInt(_prefs, PrefsKeys.GameplayCycleIndexSave, 0);
    private SerializedPrefsBool TimerAdsPref => _isActiveTimerAds ??= new SerializedPrefsBool(_prefs, PrefsKeys.IsActiveTimerAds, true);

    protected override void Start()
    {
        EnsureLoaded();
        IsActiveTimerAds = true;
        if (CycleNumber > 0) ActivateBanner();
    }

    public void ActivateBanner()
    {
        _prefs.SetInt(BannedActivatedPrefsKey, 1);
        OnBannerActivated();
    }

    /// <summary>A new cycle from the configuration; the game state is kept.</summary>
    public void CreateNewCycle() => _cycleController = CycleFactory.CreateNewCycle(_gameCycleConfig);

    /// <summary>Forgets the saved cycle: both files deleted, a fresh game state and a new cycle.</summary>
    public void ResetGameplay()
    {
        EnsureLoaded();
        DeleteSaves();
        _gameStateController = new GameStateController(_prefs);
        CreateNewCycle();
    }

    /// <summary>Stores the checkpoint and writes both save files, the game state first; the only writer of the saves.</summary>
    public void CheckpointReached(GameCheckpoint checkpoint)
    {
        GameStateController.CheckpointReached(checkpoint);
        _fileManager.Save(GAME_STATE_SAVE_FILE_NAME, GameStateController);
        _fileManager.Save(CYCLE_SAVE_FILE_NAME, CurrentCycle);
    }

    /// <summary>Loads the scene of the first step not completed; ends the cycle when none is left.</summary>
    public void GotoNextAction()
    {
        var step = FirstStep(state => state != GameActionStateId.Completed);
        if (step == GameActionId.None)
        {
            EndCycle();
            return;
        }
        if (step == GameActionId.FoodCollection) GameStateController.PlayWithThisPizzaId(CurrentCycle.SelectedPizzaId);
        OnActionStart(step);
        _levelChanger.StartLoadLevel(_gameCycleConfig.GetActionLevelId(step), withLoadScreen: true);
    }

    /// <summary>Completes a step (listeners still see the old state); the last step counts the cycle, every time.</summary>
    public void ComleteAction(GameActionId actionId)
    {
        OnActionComplete(actionId);
        CurrentCycle.SetState(actionId, GameActionStateId.Completed);
        if (actionId != CurrentCycle.LastActionId) return;
        CycleNumber++;
        _analyticsUserProperties?.SetPropertyValue(AnalyticsUserPropertyId.CycleNumber, CycleNumber.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Announces a step that no level load announces (the menu pages).</summary>
    public void StartActionCrutchInvoker(GameActionId actionId) => OnActionStart(actionId);

    /// <summary>Announces that the first started step is abandoned, when there is one.</summary>
    public void BreakActionCrutchInvoker()
    {
        var step = FirstStep(state => state == GameActionStateId.Started);
        if (step != GameActionId.None) OnActionBreak(step);
    }

    // Found before any listener runs, so a listener may change states freely.
    private GameActionId FirstStep(Func<GameActionStateId, bool> match)
    {
        foreach (var (step, state) in CurrentCycle.Actions)
            if (match(state)) return step;
        return GameActionId.None;
    }

    private void EndCycle()
    {
        GameStateController.SaveLastFriend(CurrentCycle.SelectedFriendId);
        var unlock = PizzaUnlockRule.Pick(_pizzaConfig.Pizzas, CycleNumber, World.Random);
        if (unlock.Warning != null) World.Log.Warning(unlock.Warning);
        GameStateController.AddNewPizzaId(unlock.PizzaId, unlock.PizzaCompleted);
        DeleteSaves();
        _levelChanger.StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);
    }

    // The cycle first: a run stopped in between leaves a state without its cycle (read as a fresh
    // start), never a lone cycle that the next checkpoint's state could be paired with if that write is cut short.
    private void DeleteSaves()
    {
        _fileManager.DeleteFile(CYCLE_SAVE_FILE_NAME);
        _fileManager.DeleteFile(GAME_STATE_SAVE_FILE_NAME);
    }

    private void EnsureLoaded()
    {
        if (_cycleController == null || _gameStateController == null) LoadGameplay();
    }

    private void LoadGameplay()
    {
        var state = CycleSaves.ReadState(_fileManager, World.Log, GAME_STATE_SAVE_FILE_NAME);
        GameCycle? cycle = null;
        if (state == null)
        {
            state = new GameStateController(_prefs);
        }
        else
        {
            state.AttachPreferences(_prefs);
            cycle = CycleSaves.ReadCycle(_fileManager, World.Log, CYCLE_SAVE_FILE_NAME, _gameCycleConfig.GetActionIds());
            if (cycle == null && state.Checkpoint != GameCheckpoint.None)
            {
                World.Log.Warning($"{GAME_STATE_SAVE_FILE_NAME} holds the checkpoint {state.Checkpoint} without a usable {CYCLE_SAVE_FILE_NAME}; starting a new cycle.");
                state.CheckpointReached(GameCheckpoint.None);
            }
        }
        _gameStateController = state;
        _cycleController = cycle ?? CycleFactory.CreateNewCycle(_gameCycleConfig);
        if (cycle == null) PrepareDirectStart(_cycleController);
    }

    /// <summary>
    /// A run started straight at a level (developer flag) without a saved cycle plays it as the road
    /// would: the friend asked for (else the first), the pizza asked for (else the first), every earlier step completed.
    /// </summary>
    private void PrepareDirectStart(GameCycle cycle)
    {
        if (!LevelIds.TryParseSceneName(_startOptions?.StartScene, out var level) || level is LevelId.Logo or LevelId.MainMenu) return;
        var step = _gameCycleConfig.GameCycleConfig.Actions.FirstOrDefault(a => a.LevelId == level)?.GameActionId ?? GameActionId.None;
        if (step == GameActionId.None) return;
        if (_rideStartOptions?.Friend is { } friend) cycle.SelectedFriendId = SelectedFriend = friend;
        else if (_friendsConfig.Friends.Count > 0) cycle.SelectedFriendId = SelectedFriend = _friendsConfig.Friends[0].FriendId;
        if (_startOptions?.Pizza is { } asked) cycle.SelectedPizzaId = asked;
        else if (_pizzaConfig.Pizzas.Count > 0) cycle.SelectedPizzaId = _pizzaConfig.Pizzas[0].PizzaId;
        foreach (var id in cycle.Actions.Keys.TakeWhile(id => id != step).ToList()) cycle.SetState(id, GameActionStateId.Completed);
    }
}
