using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>
/// The dough level: the kitchen bar shows (the earlier steps filled) and hides after
/// <see cref="DelayBeforeHideProgressBar"/>; the collection and mixing stages run in turn; at the
/// end the kitchen bar steps to 1 of 4 on the hidden strip, the heroine cheers, and the win dialog
/// follows after <see cref="EndGameDelay"/>, its close going straight to the next step.
/// </summary>
public sealed class DoughCooking : KitchenLevelController
{
    public const float DelayBeforeHideProgressBar = 2f;
    public const float EndGameDelay = 2f;
    public const int KitchenBarStep = 1;
    public const float KitchenBarTime = 1f;
    /// <summary>The heroine slides in from the side as she does on the menu.</summary>
    public const float ZurlaShowTime = 0.8f;

    /// <summary>The cycle strip (scene data).</summary>
    public CycleProgressBar CycleProgressBar { get; internal set; } = null!;
    /// <summary>The heroine beside the table (scene data; may be absent).</summary>
    internal ZurlaCharacter? Zurla;

    /// <summary>Fills the strip, starts the step and the first stage, and hides the strip a little later.</summary>
    protected override void Start()
    {
        CycleProgressBar.FillActions(KitchenBarAction);
        DeactivateStages();
        base.Start();
        StartNextStage();
        Invoke(CycleProgressBar.Hide, DelayBeforeHideProgressBar);
        Zurla?.Transform.LocalMoveX(0f, ZurlaShowTime).SetEase(Ease.OutCubic);
    }

    /// <summary>The dough is made: one step of the kitchen bar, a happy heroine, then the win dialog.</summary>
    protected override void StagesCompleted()
    {
        StepKitchenBar(CycleProgressBar, KitchenBarStep, KitchenBarTime);
        Zurla?.Happy();
        EndGame(EndGameDelay);
    }
}
