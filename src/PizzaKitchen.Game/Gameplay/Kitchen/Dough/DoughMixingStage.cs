using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Mixing;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>
/// The second dough stage: the player stirs the bowl until the dough is done (half way the bowl's
/// ingredients give way to the dough under the fading mix), then the bowl is tipped out and the
/// dough drops onto the table, ready for rolling (the Christmas tree pizza has a dough of its own).
/// </summary>
public sealed class DoughMixingStage : KitchenMixingStage
{
    public const string DoughDropSfxKey = "s_Gameplay.PizzaCooking.DoughDrop";

    // The tip-out, in seconds and world units.
    public const float TipDelay = 1.5f;
    public const float ShadowFadeTime = 0.25f;
    public const float TurnTime = 0.5f;
    public const float TipLift = 2.5f;
    public const float TipSettle = 0.25f;
    public const float BowlBehindDough = 0.4f;
    public const float DropBelowDough = 2.25f;
    public const float DropStartScale = 0.9f;
    public const float DropMoveTime = 0.5f;
    public const float DropGrowTime = 0.75f;
    public const float SecondLift = 2f;
    public const float SecondLiftTime = 1.5f;
    public const float AfterDrop = 1.5f;
    public const float ThrowTime = 1f;
    public const float AfterThrow = 1.5f;

    private static readonly WaitSeconds WaitTipDelay = Wait.Seconds(TipDelay);
    private static readonly WaitSeconds WaitSettle = Wait.Seconds(TipSettle);
    private static readonly WaitSeconds WaitAfterDrop = Wait.Seconds(AfterDrop);
    private static readonly WaitSeconds WaitAfterThrow = Wait.Seconds(AfterThrow);

    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;
    [Inject] private CycleController _cycleController = null!;

    // Scene data.
    /// <summary>The starting colours of the mix layers.</summary>
    internal readonly List<Color> DoughColors = new();
    internal Transform DoughBowl = null!;
    /// <summary>The dough inside the bowl (a child of it).</summary>
    internal Transform Dough = null!;
    /// <summary>The dough lying ready for rolling, and the Christmas tree pizza's own.</summary>
    internal Transform DefaultRollingDough = null!;
    internal Transform RollingDoughChristmasTree = null!;
    internal SpriteRenderer BowlShadow = null!;
    internal ParticleEmitter FlourFx = null!;

    /// <summary>The rolling dough the tip-out drops for the chosen pizza.</summary>
    public Transform RollingDough => _cycleController.CurrentCycle.SelectedPizzaId == PizzaId.ChristmasTree ? RollingDoughChristmasTree : DefaultRollingDough;

    protected override IngridientId MixedLayerId => IngridientId.Dough;

    /// <summary>Starts the stirring toward the dough colour and arms the idle hint.</summary>
    public override void Init(Action completeAction)
    {
        base.Init(completeAction);
        StartMixing(_pizzaConfigManager.GetIngridientColor(IngridientId.Dough), DoughColors);
    }

    protected override void EndMixing() => StartCoroutine(TipOutYield(RollingDough));

    /// <summary>The bowl turns over and lifts, the dough drops onto the table in a puff of flour, and the bowl flies off.</summary>
    private IEnumerator TipOutYield(Transform rollingDough)
    {
        yield return WaitTipDelay;
        BowlShadow.FadeTo(0f, ShadowFadeTime);
        DoughBowl.LocalRotateTo(new Vector3(0f, 0f, 180f), TurnTime);
        DoughBowl.MoveByY(TipLift, TurnTime).SetEase(Ease.Linear);
        var doughScale = Dough.LocalScale;
        Dough.ScaleTo(new Vector3(-doughScale.X, -doughScale.Y, doughScale.Z), TurnTime);
        yield return WaitSettle;

        DoughBowl.SetZ(rollingDough.Position.Z + BowlBehindDough);
        var doughAt = Dough.Position;
        rollingDough.SetXY(doughAt.X, doughAt.Y - DropBelowDough);
        rollingDough.LocalScale = new Vector3(DropStartScale, DropStartScale, DropStartScale);
        yield return WaitSettle;

        FlourFx.Play();
        SoundManager.PlaySfx(DoughDropSfxKey);
        Dough.GameObject.SetActive(false);
        rollingDough.GameObject.SetActive(true);
        rollingDough.LocalMoveTo(new Vector3(0f, 0f, rollingDough.LocalPosition.Z), DropMoveTime);
        rollingDough.ScaleTo(1f, DropGrowTime);
        DoughBowl.MoveByY(SecondLift, SecondLiftTime);
        yield return WaitAfterDrop;

        var bowl = DoughBowl;
        bowl.MoveTo(Toolset.ThrowedOffWp.Position, ThrowTime).OnComplete(() => bowl.GameObject.SetActive(false));
        bowl.LocalRotateTo(Vector3.Zero, ThrowTime).SetEase(Ease.InBack);
        rollingDough.LocalPosition = rollingDough.LocalPosition with { Z = 0f };
        yield return WaitAfterThrow;
        CompleteStage();
    }
}
