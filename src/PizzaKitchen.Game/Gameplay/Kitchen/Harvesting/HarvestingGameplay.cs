/*
 * Runs the tearing step as a chain of timed stages over one shrinking list, Parts. StartGameplay
 * moves the bunch into place and, once that motion is over, InitDragItems subscribes to the parts.
 * From then on ChangePartStateHandler drives the step: an installed part goes to PourIntoBowl,
 * whose tweens end in PartLanded, which takes the part off the list and raises the filling. The
 * landing that empties the list starts EnableShaft, the closing sequence that ends in
 * CompleteGameplay. Awake has to run first, with the list already filled, because progress is
 * measured against the count it stores.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// Tearing: a bunch on its stem comes to the work point and a bowl grows in beside it; the player
/// tears the parts off one at a time into the bowl, whose filling rises with each. With the last one
/// in, the stem is thrown away, the bowl goes home and the step completes.
/// </summary>
public sealed class HarvestingGameplay : BaseHarvestingGamePlay
{
    public const string BreakPeaceSfxKey = "s_Gameplay.StuffHarvesting.TearSheetTap";
    public const string PeaceToBowlSfxKey = "s_Gameplay.StuffHarvesting.LeafIntoCup";
    public const float TutorialIdleTime = 9f;
    public const float ShadowFadeTime = 0.2f;
    public const float InitDelay = 0.1f;
    public const float WobbleAngle = 3f, WobbleStep = 0.1f, WobbleHold = 0.3f;
    public const float PartLift = 2f, PartFlyTime = 0.5f, PartScale = 0.35f, LayerTime = 0.1f;
    public const float ShaftThrowTime = 1.2f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal Transform IngridientsRoot = null!;
    /// <summary>
    /// The parts not yet landed in the bowl; a part leaves only in PartLanded, so one still in
    /// flight counts as remaining.
    /// </summary>
    internal readonly List<DragItem> Parts = new();
    internal Transform Shaft = null!;
    internal Transform Target = null!;
    internal SpriteRenderer Shadow = null!;
    internal float FullScreenZangle;
    internal Transform? GamePlayWp;
    internal Transform? ExtraBowl;
    internal float SizeItem = 1f;
    internal bool AutoInstallion;
    internal float PrepareTime = 1f;

    private int _startPartCount;
    /// <summary>
    /// Keeps each part that was subscribed, since Parts loses them as they land and OnDisable still
    /// has to reach them.
    /// </summary>
    private readonly List<DragItem> _commonIngridientsForUnsubscribe = new();
    /// <summary>
    /// Taken in Awake, before the step resizes the bowl, so that EnableShaft can return it to this
    /// size.
    /// </summary>
    private Vector3 _bowlStartScale;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    public Vector3 TargetPos => Target.Position;
    public IReadOnlyList<DragItem> PartsLeft => Parts;

    /// <summary>The base's creation (bowl hidden); the parts wait untouchable.</summary>
    protected override void Awake()
    {
        base.Awake();
        SetPartsColliders(false);
        _startPartCount = Parts.Count;
        _bowlStartScale = Bowl.Transform.LocalScale;
    }

    /// <summary>The bunch comes to the work point, the bowl grows in beside it, and the parts are readied.</summary>
    public override void StartGameplay()
    {
        base.StartGameplay();
        Shadow.FadeTo(0f, ShadowFadeTime);
        var gameplayWp = Toolset.GameplayWp;
        // Without its own work point the step uses the tool set's. With one, that point's local
        // position serves as an offset: a local (1, 0, 0) puts it one unit to the right of the
        // shared point.
        if (GamePlayWp == null) GamePlayWp = gameplayWp;
        else GamePlayWp.Position = gameplayWp.Position + GamePlayWp.LocalPosition;
        // Parented first, because the z reset and the turn below are local to the work point;
        // keeping the world position lets the bunch glide over from where it stands.
        IngridientsRoot.SetParent(GamePlayWp, worldPositionStays: true);
        IngridientsRoot.LocalPosition = IngridientsRoot.LocalPosition with { Z = 0f };
        IngridientsRoot.MoveTo(GamePlayWp.Position, PrepareTime);
        IngridientsRoot.LocalRotateTo(new Vector3(0f, 0f, FullScreenZangle), PrepareTime);
        IngridientsRoot.ScaleTo(SizeItem, PrepareTime);
        SetPartsColliders(false);
        ShowEmptyBowl(HarvestToolSet.Board.BreakingBowlWp, PrepareTime * 0.5f);
        // Waits out the move, turn and scaling plus a small margin, 1.1 s with the default
        // PrepareTime, so no part can be grabbed while the bunch is still travelling.
        Invoke(nameof(InitDragItems), PrepareTime + InitDelay);
    }

    /// <summary>Each part can be dragged into the bowl now, or pours itself in when the step does it alone.</summary>
    public void InitDragItems()
    {
        var targets = new List<Transform> { Target };
        foreach (var part in Parts)
        {
            _commonIngridientsForUnsubscribe.Add(part);
            part.Init(targets, Toolset.KitchenCamera, InstallHandler);
            part.SetColliderState(true);
            part.OnChangeState += ChangePartStateHandler;
            part.OnPress += ShowRotationItem;
        }
        if (AutoInstallion)
        {
            // Walks a copy, so the loop stays valid if installing a part leads to its removal from
            // Parts. This path returns before the tutorial is set up, as there is nothing for the
            // player to do.
            foreach (var part in Parts.ToList()) part.SetState(DragStateId.Installed);
            return;
        }
        _showTutorial ??= ShowTutorial;
        _breakTutorial ??= BreakTutorial;
        TutorialController.Init(_showTutorial, _breakTutorial, TutorialIdleTime, TutorVoiceKeys);
    }

    /// <summary>The ghost of a random remaining part flies to the bowl.</summary>
    public void ShowTutorial(float time) => Parts.GetRandomItem(World)?.ShowTutorial(time);

    /// <summary>
    /// Stops the hint on each remaining part, because ShowTutorial picks one at random and does not
    /// remember which.
    /// </summary>
    public void BreakTutorial()
    {
        foreach (var part in Parts) part.BreakTutorial();
    }

    /// <summary>The bunch wobbles as a part is torn off, the part held still meanwhile.</summary>
    public void ShowRotationItem(DragItem part)
    {
        var root = IngridientsRoot;
        // Hung under the bowl so that the root's rotation does not carry the part along; the last
        // callback returns it after three 0.1 s swings and the 0.3 s hold, 0.6 s in all.
        part.Transform.SetParent(Bowl.Transform, worldPositionStays: true);
        World.Tweens.Sequence().SetTarget(root)
            .Append(root.LocalRotateTo(new Vector3(0f, 0f, FullScreenZangle + WobbleAngle), WobbleStep).SetEase(Ease.Linear))
            .Append(root.LocalRotateTo(new Vector3(0f, 0f, FullScreenZangle - WobbleAngle), WobbleStep).SetEase(Ease.Linear))
            .Append(root.LocalRotateTo(new Vector3(0f, 0f, FullScreenZangle), WobbleStep).SetEase(Ease.Linear))
            .AppendInterval(WobbleHold)
            .AppendCallback(() => part.Transform.SetParent(root, worldPositionStays: true));
    }

    /// <summary>
    /// While one part is held the colliders of all are off, so a second cannot be picked up;
    /// letting go or installing turns them on again.
    /// </summary>
    public void ChangePartStateHandler(DragStateId state, DragItem part)
    {
        switch (state)
        {
            case DragStateId.Hold:
                _soundManager.PlaySfx(BreakPeaceSfxKey);
                SetPartsColliders(false);
                break;
            case DragStateId.Idle:
                SetPartsColliders(true);
                break;
            case DragStateId.Installed:
                SetPartsColliders(true);
                PourIntoBowl(part);
                break;
        }
    }

    private void PourIntoBowl(DragItem part)
    {
        // Each part needs a child under Item: that child is what flies, and only its landing
        // counts the part as done.
        if (part.Item.ChildCount == 0)
        {
            World.Log.Warning($"{nameof(HarvestingGameplay)} {Name}: the part {part.Name} has no picture to pour.");
            return;
        }
        var picture = part.Item.GetChild(0);
        // Unsubscribed before the flight, so a further state change or press of this part cannot
        // pour it twice or wobble the bunch.
        part.OnChangeState -= ChangePartStateHandler;
        part.OnPress -= ShowRotationItem;
        picture.SetParent(Target, worldPositionStays: true);
        var target = TargetPos;
        // Two legs of 0.5 s: first to a point 2 units above the target at the picture's own depth,
        // then, with z switched to the target's, down into the bowl while shrinking to 0.35 of its
        // size. The part lands about 1 s after it was installed.
        picture.MoveTo(new Vector3(target.X, target.Y + PartLift, picture.Position.Z), PartFlyTime).OnComplete(() =>
        {
            _soundManager.PlaySfx(PeaceToBowlSfxKey);
            picture.Position = picture.Position with { Z = target.Z };
            picture.MoveTo(target, PartFlyTime);
            picture.ScaleTo(picture.LocalScale * PartScale, PartFlyTime).OnComplete(() => PartLanded(part));
        });
    }

    private void PartLanded(DragItem part)
    {
        Parts.Remove(part);
        // The share of parts already landed: with 5 at the start and 2 left, (5 - 2) / 5 = 0.6.
        // The cast keeps the division from truncating to 0.
        float progress = Math.Clamp((_startPartCount - Parts.Count) / (float)_startPartCount, 0f, 1f);
        Bowl.ShowLayer(LayerTime, progress);
        if (Parts.Count == 0) StartCoroutine(EnableShaft());
    }

    /// <summary>
    /// Left empty because installing is handled through OnChangeState; Init is still given a
    /// handler.
    /// </summary>
    public void InstallHandler(DragItem part, Transform target) { }

    /// <summary>
    /// Timeline from the last landing: the stem flies off at once, the bowl changes depth at 0.3 s
    /// and heads home at 0.6 s, the root is switched off at 1.1 s, and completion comes at 2.6 s,
    /// after the bowl has arrived at 1.6 s.
    /// </summary>
    private IEnumerator EnableShaft()
    {
        DimKitchen(false);
        TutorialController.Deinit();
        Shaft.MoveTo(Toolset.ThrowedOffWp.Position, ShaftThrowTime).SetEase(Ease.InBack);
        Shaft.LocalRotateBy(new Vector3(0f, 0f, -180f), ShaftThrowTime).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.3f);
        var bowl = Bowl.Transform;
        bowl.Position = bowl.Position with { Z = bowl.Position.Z - LowerBowlZ };
        Bowl.Shadow.FadeTo(0f, 0.5f);
        yield return Wait.Seconds(0.3f);
        var home = BowlStartupPosition;
        // Only x and y travel; the bowl keeps its shifted depth on the way and takes its home z on
        // arrival.
        bowl.MoveTo(new Vector3(home.X, home.Y, bowl.Position.Z), 1f).OnComplete(() => bowl.Position = bowl.Position with { Z = home.Z });
        bowl.ScaleTo(_bowlStartScale, 0.5f);
        ExtraBowl?.ScaleTo(1f, 0.25f).SetEase(Ease.Linear).SetDelay(0.25f);
        yield return Wait.Seconds(0.5f);
        IngridientsRoot.GameObject.SetActive(false);
        Bowl.Shadow.FadeTo(1f, 0.5f);
        yield return Wait.Seconds(1.5f);
        Shaft.GameObject.SetActive(false);
        TutorialController.Deinit();
        BreakTutorial();
        CompleteGameplay();
        BowlAtRest();
    }

    /// <summary>A step put away takes its hint with it and stops listening to its parts.</summary>
    protected override void OnDisable()
    {
        TutorialController.Deinit();
        BreakTutorial();
        // Removing a handler that PourIntoBowl already removed does nothing, so landed parts need
        // no check.
        foreach (var part in _commonIngridientsForUnsubscribe) part.OnChangeState -= ChangePartStateHandler;
    }

    private void SetPartsColliders(bool on)
    {
        foreach (var part in Parts) part.SetColliderState(on);
    }
}
