using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Mixing;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Sauce;

/// <summary>
/// The sauce stage: the player stirs the pan over the fire until the sauce is done (half way the
/// pan's ingredients give way to the sauce under the fading mix); then the fire goes out, a bowl
/// slides in and the pan pours the sauce into it.
/// </summary>
public sealed class SauceMixingStage : KitchenMixingStage
{
    public const string MixingStartVoiceKey = "v_SauceCooking.Mixing.Start";
    public const float PourDelay = 1f;

    private static readonly WaitSeconds WaitPourDelay = Wait.Seconds(PourDelay);

    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;
    [Inject] private CycleController _cycleController = null!;

    // Scene data.
    public SauceCookingPan SauceCookingPan { get; internal set; } = null!;
    public SauceCookingBowl SauceCookingBowl { get; internal set; } = null!;

    /// <summary>The chosen pizza's sauce: tomato or cream.</summary>
    public IngridientId CurrentSauceIngridientId => _pizzaConfigManager.GetSauceMainInridient(_cycleController.CurrentCycle.SelectedPizzaId);

    protected override IngridientId MixedLayerId => CurrentSauceIngridientId;

    /// <summary>Its voice, then stirring toward the sauce's colour over the fire, with the idle hint armed.</summary>
    public override void Init(Action completeAction)
    {
        if (!PopupManager.IsAnyPopupsOpened) VoiceManager.PlayVoice(MixingStartVoiceKey);
        base.Init(completeAction);
        var pizza = _cycleController.CurrentCycle.SelectedPizzaId;
        StartMixing(_pizzaConfigManager.GetIngridientColor(CurrentSauceIngridientId), _pizzaConfigManager.GetPizzaColorSet(pizza));
        SauceCookingPan.SetFireState(true);
    }

    protected override void EndMixing() => StartCoroutine(PourYield());

    /// <summary>The fire goes out and the bowl slides in; a moment later the pan pours into it.</summary>
    private IEnumerator PourYield()
    {
        SauceCookingPan.SetFireState(false);
        SauceCookingBowl.Show();
        yield return WaitPourDelay;
        var sauce = CurrentSauceIngridientId;
        SauceCookingPan.EndAnimation(() => SauceCookingBowl.ShowSauce(sauce), CompleteStage);
    }
}
