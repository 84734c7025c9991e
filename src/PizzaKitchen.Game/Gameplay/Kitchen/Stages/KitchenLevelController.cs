using System.Collections;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Stages;

/// <summary>
/// The base of the kitchen level controllers: runs the level's stages one after another, always the
/// first not yet completed, and when none is left runs the level's end branch once. Also holds what
/// the kitchen levels share: the four-step kitchen bar and the interstitial after the win dialog.
/// A level's Start fills its bar, calls <see cref="DeactivateStages"/>, the base Start and then
/// <see cref="StartNextStage"/> (or starts the stages later, as the sauce level does).
/// </summary>
public abstract class KitchenLevelController : ActionController
{
    /// <summary>The dough, harvesting, sauce and pizza levels share the pizza step's bar, one step each.</summary>
    public const int KitchenBarSteps = 4;
    public const GameActionId KitchenBarAction = GameActionId.PizzaCooking;

    /// <summary>The modes in which the sauce level shows an interstitial after its win dialog.</summary>
    public static readonly IReadOnlyCollection<MonetizationType> SauceInterstitialModes = [MonetizationType.AdsPriority];
    /// <summary>The modes in which the pizza cooking level does.</summary>
    public static readonly IReadOnlyCollection<MonetizationType> PizzaInterstitialModes =
        [MonetizationType.AdsPriority, MonetizationType.SubPriority, MonetizationType.CustomPriority1];

    [Inject] private AdvertismentController _advertisment = null!;
    [Inject] private IMonetizationController _monetization = null!;

    private bool _stagesEnded;

    /// <summary>The level's stages in scene order (scene data).</summary>
    public List<PizzaCookingStage> Stages { get; } = new();

    /// <summary>The stage now running; the last one once all are done.</summary>
    public PizzaCookingStage? CurrentStage { get; private set; }

    /// <summary>True once the end branch has run.</summary>
    public bool StagesEnded => _stagesEnded;

    /// <summary>The level's end branch, run once when no stage is left; it ends with <see cref="ActionController.EndGame"/>.</summary>
    protected abstract void StagesCompleted();

    /// <summary>Puts every stage away, so only the running one and completed ones that keep their object show.</summary>
    protected void DeactivateStages()
    {
        foreach (var stage in Stages) stage.GameObject.SetActive(false);
    }

    /// <summary>Starts the first stage not yet completed (with this as its callback), or the end branch when none is left.</summary>
    protected void StartNextStage()
    {
        var next = Stages.Find(s => !s.IsCompleted);
        if (next != null)
        {
            CurrentStage = next;
            next.Init(StartNextStage);
            return;
        }
        if (_stagesEnded) return;
        _stagesEnded = true;
        StagesCompleted();
    }

    /// <summary>Moves the kitchen bar to <paramref name="step"/> of four over <paramref name="time"/>, without a pulse.</summary>
    protected static void StepKitchenBar(CycleProgressBar? bar, int step, float time)
    {
        if (bar != null && bar.Bars.TryGetValue(KitchenBarAction, out var kitchen)) kitchen.Refresh(step, KitchenBarSteps, needPulse: false, time);
    }

    /// <summary>
    /// After the win dialog: optionally wait a frame and then until no voice plays; show an
    /// interstitial when the monetization mode is one of <paramref name="modes"/> and one is
    /// available; then go to the next step of the cycle.
    /// </summary>
    protected IEnumerator InterstitialThenNextAction(IReadOnlyCollection<MonetizationType> modes, bool waitForSilence)
    {
        if (waitForSilence)
        {
            yield return null;
            while (SoundManager.IsPlayedGroup(SoundGroup.Voice)) yield return null;
        }
        if (modes.Contains(_monetization.MonetizationType) && _advertisment.IsAvailable(AdType.Interstitial))
            _advertisment.Show(AdType.Interstitial, "");
        CycleController.GotoNextAction();
    }
}
