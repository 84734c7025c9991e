/*
 * Plays the cutting as a fixed chain in which each step starts the next. Init builds two pictures
 * of the chosen pizza and starts the ShowYield coroutine, which swaps the slanted one for the top
 * view and brings in the cutter. From there the child drives it: each swipe button's callback
 * rolls the cutter, and the end of that motion arms the second button or starts CompleteYield,
 * which swaps the pictures back. The steps share the two previews and the tree flag set in Init,
 * and the cutter taken from the tool set, so they depend on running in this order.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Previews;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using PizzaKitchen.Game.Ui.Buttons;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The first serving stage: the baked pizza turns from its slanted view on the table into a top
/// view in the middle of the dimmed screen; a downward swipe rolls the cutter down the pizza, then,
/// once the cutter has turned, a rightward swipe rolls it across; the cutter goes, the top view
/// turns back into the slanted pizza on the table and the stage completes.
/// </summary>
public sealed class ServingCuttingStage : PizzaCookingStage
{
    public const string CuttingSfxKey = "s_Gameplay.PizzaServing.PizzaCut";
    public const float CuttingTime = 1.5f;
    public const float ShowHideTime = 0.5f;
    public const float TutorialIdleTime = 9f;
    /// <summary>
    /// World units along the cut: the vertical cut measures them from its mark, the horizontal one
    /// from where the cutter stands.
    /// </summary>
    public const float DefaultCutDistance = 8.25f;
    public const float TreeVerticalCutDistance = 7.72f;
    public const float TreeHorisontalCutDistance = 4.92f;
    /// <summary>The top view lies flat on the table at this share of its width and height.</summary>
    public static readonly Vector3 FlatScale = new(0.62f, 0.28f, 1f);
    /// <summary>
    /// Local scale under the pizza's scaled parent: 0.5 x 2.976 = 1.488, the same as the flat top
    /// view's 0.62 x 2.4. Change one of these four numbers alone and the two pictures no longer
    /// match in width when they swap.
    /// </summary>
    public const float PerspectiveScale = 0.5f;
    public const float BlackScreenAlpha = 0.7f;
    public const float GuideLineAlpha = 1f;
    public const float GuideLineFadeTime = 0.4f;
    public const float HintReach = 6f;
    public const int HintRepeats = 4;
    public const float VerticalHintAngle = 100f;

    [Inject] private CycleController _cycleController = null!;
    [Inject] private TutorialController _tutorialController = null!;

    // Scene data.
    internal PizzaOrtoScars OrtoScars = null!;
    internal PizzaOrtoScars OrtoScarsChristmasTree = null!;
    /// <summary>
    /// Both are off after Init, and each is switched on only for its own cut, so a swipe can't
    /// start the wrong one.
    /// </summary>
    internal ButtonSwype VerticalSwypeButton = null!;
    internal ButtonSwype HorisontalSwypeButton = null!;

    private PizzaPreview? _ortoPizzaPreview;
    private PizzaPreview? _perspectivePizzaPreview;
    private bool _isActivePizzaChristmasTree;
    /// <summary>
    /// Each hint delegate is made on first use and then kept.
    /// </summary>
    private Action<float>? _showVertical, _showHorisontal;

    /// <summary>
    /// Null when the tool set is of another type; the stage's steps need a ServingToolSet, and only
    /// the hint's start point allows for its absence.
    /// </summary>
    public ServingToolSet? ServingToolSet => Toolset as ServingToolSet;
    /// <summary>
    /// Read when a hint is shown, so it follows the cutter: the top of the pizza for the first cut,
    /// the left mark's start for the second.
    /// </summary>
    public Vector3 StartTutorialPoint => ServingToolSet?.RollingKnife.Transform.Position ?? Vector3.Zero;
    public PizzaPreview? OrtoPizzaPreview => _ortoPizzaPreview;
    public PizzaPreview? PerspectivePizzaPreview => _perspectivePizzaPreview;
    /// <summary>The marks in use: the tree's for the tree pizza, the round ones for every other.</summary>
    public PizzaOrtoScars Scars => _isActivePizzaChristmasTree ? OrtoScarsChristmasTree : OrtoScars;
    public ButtonSwype VerticalButton => VerticalSwypeButton;
    public ButtonSwype HorisontalButton => HorisontalSwypeButton;

    /// <summary>The top view and the slanted view of the pizza are made, then shown.</summary>
    public override void Init(Action completeAction)
    {
        base.Init(completeAction);
        var toolSet = ServingToolSet!;
        var sliced = toolSet.PizzaBlank;
        // The sliced pizza stays hidden through the cutting, while the previews stand in for it;
        // the delivery stage shows it again.
        sliced.GameObject.SetActive(false);
        var pizza = _cycleController.CurrentCycle.SelectedPizzaId;
        // This is the sliced pizza's parent, the scaled holder on the table, and not the plate's
        // own picture.
        var plate = sliced.Transform.Parent!;
        _ortoPizzaPreview = PizzaPreviewFactory.GetPizzaPreview(pizza, PizzaPreviewTypeId.Orthographic, toolSet.GameplayWp);
        _perspectivePizzaPreview = PizzaPreviewFactory.GetPizzaPreview(pizza, PizzaPreviewTypeId.Perspective, plate);
        if (_perspectivePizzaPreview != null)
        {
            _perspectivePizzaPreview.Transform.LocalPosition = Vector3.Zero;
            _perspectivePizzaPreview.Transform.LocalScale = new Vector3(PerspectiveScale, PerspectiveScale, PerspectiveScale);
        }
        if (_ortoPizzaPreview != null)
        {
            // Dividing by the parent's own scale cancels it, so the starting size is the same
            // whatever that scale is.
            float s = toolSet.GameplayWp.LocalScale.X;
            _ortoPizzaPreview.Spr?.SetAlpha(0f);
            _ortoPizzaPreview.Transform.LocalScale = new Vector3(FlatScale.X / s, FlatScale.Y / s, 1f);
            // Set as a world position, because the parent is in the middle of the screen: the top
            // view starts over the table pizza, 2 units nearer the camera, still transparent.
            _ortoPizzaPreview.Transform.Position = plate.Position + new Vector3(0f, 0f, -2f);
        }
        // Stays on until the delivery stage's Init turns it off.
        toolSet.InputLocker.SetActive(true);
        _isActivePizzaChristmasTree = pizza == PizzaId.ChristmasTree;
        VerticalSwypeButton.GameObject.SetActive(false);
        HorisontalSwypeButton.GameObject.SetActive(false);
        StartCoroutine(ShowYield());
    }

    /// <summary>
    /// Timing: a 1 s pause, then the 0.5 s turn; the top view fades in during its first 0.25 s, and
    /// then the cutter sets off and takes 0.5 s. The first swipe is thus possible about 1.75 s
    /// after Init.
    /// </summary>
    private IEnumerator ShowYield()
    {
        var toolSet = ServingToolSet!;
        var orto = _ortoPizzaPreview!;
        var perspective = _perspectivePizzaPreview!;
        yield return Wait.Seconds(1f);
        float s = toolSet.GameplayWp.LocalScale.X;
        toolSet.UiBlackScreen.SetAlpha(BlackScreenAlpha, ShowHideTime);
        // One unit behind the top view's place, so the top view covers it as it fades in.
        perspective.Transform.MoveTo(toolSet.GameplayWp.Position + new Vector3(0f, 0f, 1f), ShowHideTime);
        perspective.Transform.ScaleTo(new Vector3(s * 0.8f, 1.7f, 1f), ShowHideTime).SetEase(Ease.InSine);
        orto.Transform.LocalMoveTo(Vector3.Zero, ShowHideTime);
        orto.Transform.ScaleTo(Vector3.One, ShowHideTime).SetEase(Ease.InSine);
        yield return Wait.Seconds(0f);
        orto.Spr?.SetAlpha(1f, 0.25f);
        yield return Wait.Seconds(0.25f);
        perspective.Spr?.SetAlpha(0f, 0.1f);
        perspective.GameObject.SetActive(false);
        // The marks wait where the top view ends up, so the cutter goes to the start of the first cut.
        var knifeStart = Scars.VerticalScar.Position;
        // The cutter stops 0.6 below the mark's start and 1 unit in front of it.
        toolSet.RollingKnife.Transform.MoveTo(new Vector3(knifeStart.X, knifeStart.Y - 0.6f, knifeStart.Z - 1f), ShowHideTime);
        yield return Wait.Seconds(ShowHideTime);
        StartVetricalGameplay();
    }

    public void StartVetricalGameplay()
    {
        Scars.Init(_ortoPizzaPreview!.Transform);
        Scars.VerticalTutorLine.SetAlpha(GuideLineAlpha, GuideLineFadeTime);
        VerticalSwypeButton.Init(VerticalSwypeSuccess, null);
        VerticalSwypeButton.GameObject.SetActive(true);
        VerticalSwypeButton.SetColliderState(true);
        _tutorialController.Init(_showVertical ??= ShowVerticalTutorial, null, TutorialIdleTime, TutorVoices);
    }

    /// <summary>The hint hand swipes down from the cutter.</summary>
    public void ShowVerticalTutorial(float time)
    {
        var from = StartTutorialPoint;
        _tutorialController.Finger.Show(from, from - new Vector3(0f, HintReach, 0f), TutorialIdleTime, HintRepeats, LoopType.Restart, VerticalHintAngle);
    }

    public void VerticalSwypeSuccess() =>
        ExecuteVerticalSwypeSuccess(Scars, _isActivePizzaChristmasTree ? TreeVerticalCutDistance : DefaultCutDistance);

    /// <summary>
    /// Rolls for 1.5 s while the mark grows to full size in the same time, so the cut appears to
    /// follow the wheel. The nested callbacks then move and turn the cutter for another 1.5 s, and
    /// only after the turn is the second swipe offered.
    /// </summary>
    public void ExecuteVerticalSwypeSuccess(PizzaOrtoScars scars, float distance)
    {
        var knife = ServingToolSet!.RollingKnife;
        FadeOutLine(scars.VerticalTutorLine);
        _tutorialController.Deinit();
        SoundManager.PlaySfx(CuttingSfxKey);
        VerticalSwypeButton.GameObject.SetActive(false);
        knife.StartRotating();
        scars.VerticalScar.ScaleTo(Vector3.One, CuttingTime);
        // An absolute target counted from the mark, while the cutter already waits 0.6 below it:
        // for the round pizza 8.25 gives a roll of 7.65.
        knife.Transform.MoveY(scars.VerticalScar.Position.Y - distance, CuttingTime).OnComplete(() =>
        {
            knife.StopRotating();
            var horisontal = scars.HorisontalScar.Position;
            knife.Transform.MoveTo(horisontal + new Vector3(0f, 0f, -1f), CuttingTime);
            knife.Transform.LocalRotateTo(new Vector3(0f, 0f, -90f), CuttingTime).SetEase(Ease.OutBack).OnComplete(() =>
            {
                scars.HorisontalTutorLine.SetAlpha(GuideLineAlpha, GuideLineFadeTime);
                HorisontalSwypeButton.Init(OnComplete, null);
                HorisontalSwypeButton.GameObject.SetActive(true);
                _tutorialController.Init(_showHorisontal ??= ShowHorisontalTutorial, null, TutorialIdleTime, TutorVoices);
            });
        });
    }

    /// <summary>The hint hand swipes right from the cutter.</summary>
    public void ShowHorisontalTutorial(float time)
    {
        var from = StartTutorialPoint;
        _tutorialController.Finger.Show(from, from + new Vector3(HintReach, 0f, 0f), TutorialIdleTime, HintRepeats, LoopType.Restart, 0f);
    }

    /// <summary>The horizontal swipe's action.</summary>
    public void OnComplete() =>
        ExecuteOnComplete(Scars, _isActivePizzaChristmasTree ? TreeHorisontalCutDistance : DefaultCutDistance);

    /// <summary>
    /// Mirrors the vertical cut, but its end starts the closing coroutine.
    /// </summary>
    public void ExecuteOnComplete(PizzaOrtoScars scars, float distance)
    {
        var knife = ServingToolSet!.RollingKnife;
        FadeOutLine(scars.HorisontalTutorLine);
        _tutorialController.Deinit();
        SoundManager.PlaySfx(CuttingSfxKey);
        HorisontalSwypeButton.GameObject.SetActive(false);
        knife.StartRotating();
        scars.HorisontalScar.ScaleTo(Vector3.One, CuttingTime);
        // A relative move, unlike the vertical one, because the cutter stands exactly at the
        // mark's X; it covers the whole 8.25, or 4.92 for the tree.
        knife.Transform.MoveByX(distance, CuttingTime).OnComplete(() => StartCoroutine(CompleteYield()));
    }

    /// <summary>
    /// The line's object is switched off only after the fade has ended.
    /// </summary>
    private static void FadeOutLine(Engine.Rendering.SpriteRenderer line) =>
        line.SetAlpha(0f, 0.1f, () => line.GameObject.SetActive(false));

    /// <summary>
    /// The cutter leaves first, for 1.5 s; then the turn back and the delayed OnCompleteStage start
    /// together, both lasting 0.5 s. The fades must fit into that: 0.1 + 0.1 + 0.25 = 0.45 s.
    /// </summary>
    public IEnumerator CompleteYield()
    {
        var toolSet = ServingToolSet!;
        var knife = toolSet.RollingKnife;
        var orto = _ortoPizzaPreview!;
        var perspective = _perspectivePizzaPreview!;
        var plate = toolSet.PizzaBlank.Transform.Parent!;
        knife.StopRotating();
        // Keeping the world position stops the cutter from jumping; moving to local zero then
        // carries it to the put-away point.
        knife.Transform.SetParent(toolSet.ThrowedOffWp, worldPositionStays: true);
        knife.Transform.LocalMoveTo(Vector3.Zero, CuttingTime).SetEase(Ease.InSine);
        knife.Transform.LocalRotateTo(Vector3.Zero, CuttingTime).SetEase(Ease.InBack);
        yield return Wait.Seconds(CuttingTime);
        Invoke(OnCompleteStage, ShowHideTime);
        toolSet.UiBlackScreen.SetAlpha(0f, 0.4f);
        orto.Transform.MoveTo(plate.Position + new Vector3(0f, 0f, -2f), ShowHideTime);
        orto.Transform.ScaleTo(FlatScale, ShowHideTime).SetEase(Ease.InSine);
        perspective.Transform.LocalMoveTo(Vector3.Zero, ShowHideTime);
        perspective.Transform.ScaleTo(new Vector3(PerspectiveScale, PerspectiveScale, PerspectiveScale), ShowHideTime).SetEase(Ease.InSine);
        yield return Wait.Seconds(0.1f);
        perspective.GameObject.SetActive(true);
        // Made transparent in the same step that switches it on, so it doesn't flash before fading
        // in.
        perspective.Spr?.SetAlpha(0f);
        perspective.Spr?.SetAlpha(1f, 0.1f);
        yield return Wait.Seconds(0.1f);
        orto.Spr?.SetAlpha(0f, 0.25f);
    }

    /// <summary>
    /// Both pictures go before the stage completes, because the delivery stage shows the sliced
    /// pizza in their place.
    /// </summary>
    public void OnCompleteStage()
    {
        _ortoPizzaPreview?.GameObject.SetActive(false);
        _perspectivePizzaPreview?.GameObject.SetActive(false);
        CompleteStage();
    }
}
