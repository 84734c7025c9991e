using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// The pizza cooking level: the kitchen bar stands at 3 of 4 on a hidden strip, the chosen pizza's
/// blank is laid on the table and its layers become the tool set's, and the stages run in turn
/// (rolling, sauce, toppings, baking and boxing). At the end the bar goes to 4 of 4, the kitchen
/// bubble is completed, and the win dialog follows after <see cref="EndGameDelay"/>; its close may
/// show an interstitial.
/// </summary>
public sealed class PizzaCookingController : KitchenLevelController
{
    public const int StartBarStep = 3;
    public const int KitchenBarStep = 4;
    public const float BubbleCompleteTime = 1f;
    public const float EndGameDelay = 0.5f;

    private PizzaBlank? _currentBlank;

    // Scene data.
    internal Transform PizzaBlankWp = null!;
    public BakingToolSet ToolSet { get; internal set; } = null!;

    /// <summary>The chosen pizza's blank, made when the level starts.</summary>
    public PizzaBlank? PizzaBlank => _currentBlank;

    protected override void Start()
    {
        var bar = ToolSet.CycleProgressBar;
        bar?.FillActions(KitchenBarAction);
        StepKitchenBar(bar, StartBarStep, 0f);
        bar?.HideMomentary();
        _currentBlank = PizzaBlankFactory.Get(CycleController.CurrentCycle.SelectedPizzaId, PizzaBlankWp);
        if (_currentBlank != null) ToolSet.SetLayersHolder(_currentBlank.Layers);
        DeactivateStages();
        base.Start();
        StartNextStage();
    }

    /// <summary>The pizza is boxed: the kitchen bar full and its bubble completed, then the win dialog.</summary>
    protected override void StagesCompleted()
    {
        var bar = ToolSet.CycleProgressBar;
        StepKitchenBar(bar, KitchenBarStep, 0f);
        if (bar != null && bar.Bubbles.TryGetValue(KitchenBarAction, out var bubble))
        {
            bubble.Pulse();
            bubble.Complete(BubbleCompleteTime);
        }
        EndGame(EndGameDelay);
    }

    /// <summary>After the win dialog: maybe an interstitial, then the next step.</summary>
    protected override void WinDialogCloseHandler(DialogResult result) =>
        StartCoroutine(InterstitialThenNextAction(PizzaInterstitialModes, waitForSilence: false));
}
