namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// Breaking an egg with one swipe: the scene dims, the egg comes to the bowl and waits for the
/// swipe (a wrong one breaks it too); its layer shows in the bowl and the step is done while the
/// egg still leaves. The idle hint pulses the hand on the egg.
/// </summary>
public sealed class EggGameplay : BaseCookingGameplay
{
    public const float TutorialIdleTime = 9f;

    /// <summary>Scene data.</summary>
    public EggIngridient EggIngridient { get; internal set; } = null!;

    private Action<float>? _showTutorial;
    private Action? _hideTutorial;

    /// <summary>The start voice, the dimming, the egg's way to the bowl and the idle hint.</summary>
    public override void StartGameplay()
    {
        base.StartGameplay();
        DimKitchen(true);
        EggIngridient.Prepare(Toolset, IngridientId, SpillingCompleteHandler);
        _showTutorial ??= ShowTutorial;
        _hideTutorial ??= HideTutorial;
        TutorialController.Init(_showTutorial, _hideTutorial, TutorialIdleTime, TutorVoiceKeys);
    }

    /// <summary>The egg is in the bowl: the hint goes, the scene brightens and unlocks, the chain moves on.</summary>
    public void SpillingCompleteHandler()
    {
        EndPlayedStep();
    }

    /// <summary>The hand pulses on the egg, untilted.</summary>
    public void ShowTutorial(float time) => TutorialController.Finger.Show(EggIngridient.Transform.Position);

    public void HideTutorial() { }

    /// <summary>A step that goes away takes its hint with it.</summary>
    protected override void OnDestroy() => TutorialController.Deinit();
}
