/*
 * Drives the rolling step as a chain of callbacks, each link starting the next. Init starts the
 * camera move and the pin's drop; the end of that drop calls Landed, which hands control to
 * RollingDought and arms the idle hint. RollingDought gets OnComplete as its finish callback, and
 * OnComplete stops the hint, swaps the dough pictures and throws the pin off. CompleteStage runs
 * only after the throw has ended and a further delay has passed, so a link that never calls back
 * leaves the stage open.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// Rolling the dough out: the camera looks down at the table, the pin drops onto it with a bounce,
/// and the child rolls the dough flat; then the pin is thrown off and the pizza's dough shows.
/// </summary>
public sealed class DoughtRollingStage : PizzaCookingStage
{
    public const string RollingPinShowSfxKey = "s_Gameplay.PizzaCooking.RollingPinDropTable";
    public const string RollingPinHideSfxKey = "s_Gameplay.PizzaCooking.ItemTakeAway";
    public const float AwakeAnimationTime = 2f;
    public const float StartPositionYOffset = -3f;
    public const float ThrowAwayFlyTime = 1f;
    public const float DelayBeforeCompleteStage = 1f;
    public const float CameraDelay = 0.5f;
    public const float CameraMoveTime = 1f;
    public const float CameraLocalY = -1.5f;
    public const float DropSoundDelay = 1f;
    public const float TutorialIdleTime = 9f;
    public const float TutorialSweepTime = 9f;
    public const int TutorialSweeps = 8;
    public const float TutorialReach = 2f;

    [Inject] private TutorialController _tutorialController = null!;

    private Action<float>? _showTutorial;

    // Scene data.
    internal PizzaCookingController PizzaCookingController = null!;
    public RollingDought RollingDought { get; internal set; } = null!;
    public RollingPin RollingPin { get; internal set; } = null!;

    public override void Init(Action completeAction)
    {
        base.Init(completeAction);
        Toolset.CycleProgressBar?.HideMomentary();
        var camera = Toolset.KitchenCamera.Transform;
        camera.LocalMoveY(CameraLocalY, CameraMoveTime).SetDelay(CameraDelay);
        // The finished dough stays hidden until OnComplete shows it. With no pizza blank the layer
        // calls are skipped and the rolling still runs.
        PizzaCookingController.PizzaBlank?.Layers.HideLayer(IngridientId.Dough, 0f);

        RollingPin.SetColliderState(false);
        // The drop moves the pin's parent, so the pin keeps its own local pose for the later
        // throw.
        var holder = RollingPin.Transform.Parent!;
        holder.MoveY(StartPositionYOffset, AwakeAnimationTime).SetEase(Ease.OutBounce).OnComplete(Landed);
        // Timed separately from the tween: the sound comes 1 s into the 2 s bouncing drop.
        Invoke(() => SoundManager.PlaySfx(RollingPinShowSfxKey), DropSoundDelay);
    }

    private void Landed()
    {
        RollingPin.IsActiveGameplay = true;
        RollingPin.SetColliderState(false);
        // Rolling starts only here, so the dough is not initialised while the pin is still
        // falling.
        RollingDought.Init(OnComplete, PizzaCookingController.PizzaBlank?.Layers);
        _showTutorial ??= ShowTutorial;
        _tutorialController.Init(_showTutorial, null, TutorialIdleTime, TutorVoices);
    }

    /// <summary>The hand sweeps up and down over the dough; <paramref name="time"/> is not used.</summary>
    public void ShowTutorial(float time)
    {
        // The sweep is centred on the dough and spans twice TutorialReach: from 2 units below it
        // to 2 above.
        var at = RollingDought.Transform.Position;
        var reach = new Vector3(0f, TutorialReach, 0f);
        _tutorialController.Finger.Show(at - reach, at + reach, TutorialSweepTime, TutorialSweeps, LoopType.Yoyo);
    }

    private void OnComplete()
    {
        _tutorialController.Deinit();
        // The blank's dough appears with no fade in the same call that turns both rolled-dough
        // objects off, so one replaces the other without a gap.
        PizzaCookingController.PizzaBlank?.Layers.ShowLayer(IngridientId.Dough, 0f);
        RollingDought.AnimDough.GameObject.SetActive(false);
        RollingDought.AnimDoughChristmasTree.GameObject.SetActive(false);
        RollingPin.TakeOffControll();
        var pin = RollingPin.Transform;
        pin.LocalRotateTo(new Vector3(0f, 0f, RollingPin.ThrowAwayInclinationZAngle), ThrowAwayFlyTime).SetEase(Ease.InBack);
        SoundManager.PlaySfx(RollingPinHideSfxKey);
        // The turn and the flight share one duration and easing, so this tween's end also marks
        // the end of the turn.
        pin.LocalMoveTo(Toolset.ThrowedOffWp.Position, ThrowAwayFlyTime).SetEase(Ease.InBack).OnComplete(() =>
        {
            pin.GameObject.SetActive(false);
            Invoke(CompleteStage, DelayBeforeCompleteStage);
        });
    }

    /// <summary>The idle hint stops with the stage.</summary>
    protected override void OnDisable() => _tutorialController.Deinit();
}
