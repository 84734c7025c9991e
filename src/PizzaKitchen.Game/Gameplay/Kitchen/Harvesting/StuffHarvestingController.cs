using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Rate;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The stuff harvesting level: the pizza's harvesting set is laid out, and each ingredient dragged
/// onto the board runs its chain of steps. The kitchen bar stands at 1 of 4 and, when every
/// ingredient is done, steps to 2 of 4, the win particles play and the win dialog follows 3 s later.
/// In the second cycle the rate popup may open first: the strip stays shown until it closes.
/// </summary>
public sealed class StuffHarvestingController : ActionController
{
    public const int StartBarStep = 1;
    public const int KitchenBarStep = 2;
    public const float KitchenBarTime = 1f;
    public const float EndGameDelay = 3f;
    public const float TutorialIdleTime = 9f;
    public const float HideProgressBarDelay = 2f;
    public const float SwitchOffProgressBarDelay = 3f;
    /// <summary>The cycle number at which the level may ask for a rating.</summary>
    public const int FeedbackCycleNumber = 1;

    [Inject] private TutorialController _tutorialController = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private IFeedbackRequestChecker _feedbackRequestChecker = null!;

    private CookingSet? _cookingSet;
    private bool _subscribed;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    // Scene data.
    internal Transform HarvestingSetRoot = null!;
    public HarvestingToolSet ToolSet { get; internal set; } = null!;
    internal readonly List<ParticleEmitter> WinParticles = new();

    /// <summary>The pizza's harvesting set.</summary>
    public CookingSet? CookingSet => _cookingSet;

    /// <summary>True once every ingredient is done.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Lays out the set, fills the strip and, unless the rate popup opens, arms the hint and hides the strip.</summary>
    protected override void Start()
    {
        base.Start();
        _cookingSet = IngridientSetFactory.Get(GameActionId.StuffHarvesting, CycleController.CurrentCycle.SelectedPizzaId, _container, HarvestingSetRoot);
        _cookingSet?.Init(CompleteHarvestingHandler, ToolSet, spawnHidden: false);
        ToolSet.ProgressBar?.Hide(0f);
        var bar = ToolSet.CycleProgressBar;
        bar?.FillActions(KitchenLevelController.KitchenBarAction, null);
        StepKitchenBar(StartBarStep, 0f);
        if (_cookingSet != null && !IsComplete)
        {
            _cookingSet.OnStartIngridientCooking += StartIngridientCookingHandler;
            _cookingSet.OnEndIngridientCooking += EndIngridientCookingHandler;
            _subscribed = true;
        }
        if (CycleController.CycleNumber == FeedbackCycleNumber && _feedbackRequestChecker.CheckFeedbackRequest())
        {
            PopupManager.ShowPopup(PopupId.Rate);
            if (PopupManager.LastPopupId == PopupId.Rate) return;
            World.Log.Info($"{nameof(StuffHarvestingController)}: the rate popup opened nothing; the level goes on at once.");
        }
        AfterFeedback();
    }

    /// <summary>The strip slides up 2 s from now and goes off at 3 s; the level's hint is armed at once.</summary>
    private void AfterFeedback()
    {
        CancelInvoke(nameof(HideProgressbarYield));
        CancelInvoke(nameof(SwitchOffProgressBar));
        Invoke(nameof(HideProgressbarYield), HideProgressBarDelay);
        Invoke(nameof(SwitchOffProgressBar), SwitchOffProgressBarDelay);
        StartTutorial();
    }

    public void StartTutorial()
    {
        if (_cookingSet == null || IsComplete) return;
        _showTutorial ??= _cookingSet.ShowTutorial;
        _breakTutorial ??= _cookingSet.BreakTutorial;
        _tutorialController.Init(_showTutorial, _breakTutorial, TutorialIdleTime, TutorVoices);
    }

    public void StartIngridientCookingHandler() => _tutorialController.Deinit();

    public void EndIngridientCookingHandler() => StartTutorial();

    public void HideProgressbarYield() => ToolSet.CycleProgressBar?.Hide();

    public void SwitchOffProgressBar() => ToolSet.CycleProgressBar?.GameObject.SetActive(false);

    /// <summary>Every ingredient is done: the kitchen bar steps on, the win particles play, and the level ends.</summary>
    public void CompleteHarvestingHandler()
    {
        IsComplete = true;
        Unsubscribe();
        _tutorialController.Deinit();
        ToolSet.InputLocker.SetActive(false);
        StepKitchenBar(KitchenBarStep, KitchenBarTime);
        foreach (var particles in WinParticles)
        {
            particles.GameObject.SetActive(true);
            particles.Play();
        }
        EndGame(EndGameDelay);
    }

    /// <summary>A closed rate popup lets the level go on.</summary>
    public void OnPopupClose(PopupId popupId)
    {
        if (popupId == PopupId.Rate) AfterFeedback();
    }

    /// <summary>Listens to level loads and to closing popups.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        PopupManager.OnPopupClose += OnPopupClose;
    }

    /// <summary>Stops listening and takes the hint away.</summary>
    protected override void OnDisable()
    {
        PopupManager.OnPopupClose -= OnPopupClose;
        Unsubscribe();
        _tutorialController.Deinit();
        base.OnDisable();
    }

    private void Unsubscribe()
    {
        if (!_subscribed || _cookingSet == null) return;
        _subscribed = false;
        _cookingSet.OnStartIngridientCooking -= StartIngridientCookingHandler;
        _cookingSet.OnEndIngridientCooking -= EndIngridientCookingHandler;
    }

    private void StepKitchenBar(int step, float time)
    {
        if (ToolSet.CycleProgressBar is { } bar && bar.Bars.TryGetValue(KitchenLevelController.KitchenBarAction, out var kitchen))
            kitchen.Refresh(step, KitchenLevelController.KitchenBarSteps, needPulse: false, time);
    }
}
