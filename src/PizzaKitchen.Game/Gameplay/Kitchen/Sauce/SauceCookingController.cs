using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using PizzaKitchen.Game.Ui.Popups;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Sauce;

/// <summary>
/// The sauce level: the kitchen bar fills to 2 of 4 and stays shown; the pizza's sauce set is laid
/// out beside the stove and, once every ingredient is in the pan, the mixing stage runs. At the end
/// the bar steps to 3 of 4, the win particles play, and the win dialog follows after
/// <see cref="EndGameDelay"/>; its close waits for silence and may show an interstitial.
/// </summary>
public sealed class SauceCookingController : KitchenLevelController
{
    public const int StartBarStep = 2;
    public const int KitchenBarStep = 3;
    public const float KitchenBarTime = 1f;
    public const float EndGameDelay = 2f;
    public const float TutorialIdleTime = 9f;

    [Inject] private TutorialController _tutorialController = null!;
    [Inject] private DiContainer _container = null!;

    private CookingSet? _cookingSet;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    // Scene data.
    internal Transform CookingSetRoot = null!;
    public CookingToolSet ToolSet { get; internal set; } = null!;
    internal readonly List<ParticleEmitter> WinParticles = new();

    /// <summary>The set of the chosen pizza while its ingredients go in; null once it is complete.</summary>
    public CookingSet? CookingSet => _cookingSet;

    /// <summary>Fills the bar, starts the step and lays out the pizza's sauce set; the stages wait for it.</summary>
    protected override void Start()
    {
        var bar = ToolSet.CycleProgressBar;
        bar?.FillActions(KitchenBarAction);
        StepKitchenBar(bar, StartBarStep, KitchenBarTime);
        DeactivateStages();
        base.Start();
        _cookingSet = IngridientSetFactory.Get(GameActionId.SauceCooking, CycleController.CurrentCycle.SelectedPizzaId, _container, CookingSetRoot);
        if (_cookingSet == null)
        {
            RunStages();
            return;
        }
        _cookingSet.OnStartIngridientCooking += _tutorialController.Deinit;
        _cookingSet.OnEndIngridientCooking += ArmSetTutorial;
        _cookingSet.Init(RunStages, ToolSet, spawnHidden: false);
        ArmSetTutorial();
    }

    private void ArmSetTutorial()
    {
        if (_cookingSet == null) return;
        _showTutorial = _cookingSet.ShowTutorial;
        _breakTutorial = _cookingSet.BreakTutorial;
        _tutorialController.Init(_showTutorial, _breakTutorial, TutorialIdleTime, TutorVoices);
    }

    /// <summary>The set is complete: its hint goes and the stages run.</summary>
    private void RunStages()
    {
        if (_cookingSet != null)
        {
            _cookingSet.OnStartIngridientCooking -= _tutorialController.Deinit;
            _cookingSet.OnEndIngridientCooking -= ArmSetTutorial;
            _cookingSet = null;
        }
        _tutorialController.Deinit();
        StartNextStage();
    }

    /// <summary>The sauce is in the bowl: a step of the kitchen bar, the win particles, then the win dialog.</summary>
    protected override void StagesCompleted()
    {
        StepKitchenBar(ToolSet.CycleProgressBar, KitchenBarStep, KitchenBarTime);
        foreach (var particles in WinParticles)
        {
            particles.GameObject.SetActive(true);
            particles.Play();
        }
        EndGame(EndGameDelay);
    }

    /// <summary>After the win dialog: silence, maybe an interstitial, then the next step.</summary>
    protected override void WinDialogCloseHandler(DialogResult result) =>
        StartCoroutine(InterstitialThenNextAction(SauceInterstitialModes, waitForSilence: true));
}
