namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// Cutting a small pack open along its dashed line with one swipe: the scene dims, the pack comes
/// forward, and with the dough kitchen's scissors they cut it; a later step of the same ingredient
/// pours it out. Only the hint voices help here.
/// </summary>
public sealed class SandPackGameplay : BaseCookingGameplay
{
    public const float TutorialIdleTime = 7f;

    /// <summary>Scene data.</summary>
    public SandPackIngridient SandPackIngridient { get; internal set; } = null!;

    /// <summary>The start voice, the dimming, the pack's way forward and the hint voices.</summary>
    public override void StartGameplay()
    {
        base.StartGameplay();
        DimKitchen(true);
        StartCoroutine(SandPackIngridient.Cute(Toolset, IngridientId, SpillingCompleteHandler));
        TutorialController.Init(null, null, TutorialIdleTime, TutorVoiceKeys);
    }

    /// <summary>The pack is open: the hint goes, the scene brightens and unlocks, the chain moves on.</summary>
    public void SpillingCompleteHandler()
    {
        EndPlayedStep();
    }
}
