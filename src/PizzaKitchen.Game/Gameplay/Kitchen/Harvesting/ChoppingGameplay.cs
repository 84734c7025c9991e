/*
 * Runs the chopping step as a chain of callbacks and coroutines. StartGameplay glides the
 * ingredient to the board, Arrived brings in the knife and the guide line, and a delayed call then
 * opens the swipe button. SwypeHandler starts Chop, which takes one slice off the front of Chops
 * and ends in CheckEnd; that either frees the step for another swipe or starts End, which clears
 * up and reports completion. _choppingInProgress keeps two chops from overlapping, and
 * _currentSwypeCount against _chopsCount decides when the slices are used up.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// Chopping: the ingredient lies on the board and the knife comes in over a dashed guide line; each
/// downward swipe chops one slice off, which falls aside while the board bumps and the line moves on.
/// With every slice cut, the rest is thrown away, the board tips the slices into a bowl and the bowl
/// goes home; the step reports done while the bowl is still on its way.
/// </summary>
public sealed class ChoppingGameplay : BaseHarvestingGamePlay
{
    /// <summary>
    /// X is the step per slice, shared by the knife, the guide line and the shadow, so the cut
    /// moves 0.1 to the left each time; Y matters to the knife's calls alone.
    /// </summary>
    public static readonly Vector3 DefaultChopOffset = new(-0.1f, 3f, 0f);
    public static readonly Vector3 RestThrowPoint = new(-13f, 13f, 0f);
    public const float TutorialIdleTime = 9f;
    /// <summary>
    /// SwypeReadyDelay outlasts KnifeInTime by 0.1 s, so swipes open after the knife's entry; keep
    /// it the longer of the two.
    /// </summary>
    public const float ArriveTurnTime = 0.5f, ArriveTime = 1f, KnifeInTime = 1f, SwypeReadyDelay = 1.1f;
    public const float ChopTime = 1f, SideStepTime = 0.2f, SliceFallTime = 0.5f, PunchTime = 0.25f;
    public const float RepeatSwypeDelay = 0.15f;
    public const float RestTurn = 30f, RestThrowTime = 3f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal Transform IngridientRoot = null!;
    internal readonly List<IngridientChop> Chops = new();
    internal Vector3 ChopOffset = DefaultChopOffset;
    public ButtonSwype ButtonSwype { get; internal set; } = null!;
    internal Transform StartKnifeWp = null!;
    internal SpriteRenderer DevLine = null!;
    internal SpriteRenderer Shadow = null!;
    internal float ShadowLength = 1f;
    internal string ChoppingSfxKey = "";
    internal string PeacesIntoBowl = "";

    private int _currentSwypeCount;
    private int _chopsCount;
    /// <summary>
    /// Filled in Arrived from the whole of Chops, because Chop removes entries from that list while
    /// End still needs every slice.
    /// </summary>
    private readonly List<Transform> _chopsTransformList = new();
    private bool _choppingInProgress;
    /// <summary>
    /// A flag, not a counter: several swipes during one chop add up to a single extra chop.
    /// </summary>
    private bool _doubleChopWasPressed;
    private Tween? _alphaTween;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    public int CurrentSwypeCount => _currentSwypeCount;
    public bool ChoppingInProgress => _choppingInProgress;
    public IReadOnlyList<IngridientChop> ChopsLeft => Chops;

    /// <summary>The step's own creation, which leaves the bowl as it is: the slices wait hidden.</summary>
    protected override void Awake()
    {
        // The total is taken once, so Chops has to be filled before Awake runs; cutting shrinks
        // the list afterwards.
        _chopsCount = Chops.Count;
        foreach (var chop in Chops) chop.GameObject.SetActive(false);
    }

    /// <summary>The ingredient comes onto the board; the swipe waits for the knife.</summary>
    public override void StartGameplay()
    {
        base.StartGameplay();
        ButtonSwype.Init(SwypeHandler, WrongHandler);
        ButtonSwype.GameObject.SetActive(false);
        var ingridient = IngridientRoot.Parent!;
        ingridient.LocalRotateTo(Vector3.Zero, ArriveTurnTime, RotateMode.Shortest);
        var place = HarvestToolSet.Board.IngridientPositionWp;
        // Keeping the world position avoids a jump on reparenting; the local move to zero below
        // then does the visible travel.
        ingridient.SetParent(place, worldPositionStays: true);
        ingridient.Position = ingridient.Position with { Z = place.Position.Z };
        ingridient.LocalMoveTo(Vector3.Zero, ArriveTime).OnComplete(Arrived);
        _showTutorial ??= ShowTutorial;
        _breakTutorial ??= BreakTutorial;
        TutorialController.Init(_showTutorial, _breakTutorial, TutorialIdleTime, TutorVoiceKeys);
    }

    private void Arrived()
    {
        Shadow.FadeTo(0.75f, 0.5f);
        _chopsTransformList.Clear();
        foreach (var chop in Chops) _chopsTransformList.Add(chop.Transform);
        Transform.Position = HarvestToolSet.Board.IngridientPositionWp.Position;
        HarvestToolSet.Knife.PreChop(KnifeInTime, StartKnifeWp.Position + ChopOffset);
        DevLine.Transform.Position += new Vector3(ChopOffset.X, 0f, 0f);
        DevLine.FadeTo(1f, 0.1f);
        Invoke(nameof(EnableInputSwypeButton), SwypeReadyDelay);
    }

    public void EnableInputSwypeButton() => ButtonSwype.GameObject.SetActive(true);

    /// <summary>The hand swipes down through the guide line, four times in 9 s.</summary>
    public void ShowTutorial(float time)
    {
        var line = DevLine.Transform.Position;
        TutorialController.Finger.Show(line + new Vector3(0f, 1f, 0f), line - new Vector3(0f, 0.5f, 0f), TutorialIdleTime, 4, LoopType.Restart, 110f);
    }

    public void BreakTutorial() { }

    /// <summary>A right swipe chops, or, during a chop, asks for one more after it.</summary>
    public void SwypeHandler()
    {
        if (_choppingInProgress) _doubleChopWasPressed = true;
        else StartCoroutine(Chop());
    }

    public void WrongHandler() { }

    public void CheckForNextChop() { }

    private IEnumerator Chop()
    {
        _choppingInProgress = true;
        _alphaTween?.Kill();
        _alphaTween = DevLine.FadeTo(0f, 0.2f);
        // With no slices at all this block is skipped and CheckEnd finds 0 < 0 false, so the first
        // swipe leads straight to End.
        if (Chops.Count > 0)
        {
            var chop = Chops[0];
            Chops.RemoveAt(0);
            _currentSwypeCount++;
            HarvestToolSet.Knife.Chop(ChopOffset, ChopTime, 0f, SideStepTime);
            if (ChoppingSfxKey.Length > 0) _soundManager.PlaySfx(ChoppingSfxKey);
            chop.PreChop();
            // The three waits of this block add up to 1.25 s, just over ChopTime plus SideStepTime
            // (1.2 s), so the next chop starts after both have run out.
            yield return Wait.Seconds(0.45f);
            chop.Chop(SliceFallTime);
            var shadowParent = Shadow.Transform.Parent!;
            // Shortens the shadow with the ingredient: an offset of -0.1 and a ShadowLength of 2
            // take 0.05 off the X scale per slice. ShadowLength must not be zero.
            shadowParent.ScaleX(shadowParent.LocalScale.X + ChopOffset.X / ShadowLength, 0.1f);
            HarvestToolSet.Board.Punch(PunchTime);
            yield return Wait.Seconds(0.05f);
            IngridientRoot.PunchRotation(new Vector3(0f, 0f, -2.5f), 0.4f, 2, 1f);
            chop.HideMainChop();
            DevLine.Transform.Position += new Vector3(ChopOffset.X, 0f, 0f);
            yield return Wait.Seconds(0.75f);
        }
        CheckEnd();
    }

    private void CheckEnd()
    {
        // With three slices, counts 1 and 2 go on and 3 falls through to End. _choppingInProgress
        // then stays true, so a late swipe can't start another chop.
        if (_currentSwypeCount < _chopsCount)
        {
            _choppingInProgress = false;
            _alphaTween?.Kill();
            _alphaTween = DevLine.FadeTo(1f, 0.4f);
            if (_doubleChopWasPressed)
            {
                _doubleChopWasPressed = false;
                // A swipe made within this delay chops at once; the delayed call then finds a chop
                // running and queues one more.
                Invoke(nameof(SwypeHandler), RepeatSwypeDelay);
            }
            return;
        }
        TutorialController.Deinit();
        // Done before End throws the rest away: a slice still parented under IngridientRoot would
        // fly off with it.
        foreach (var slice in _chopsTransformList) slice.SetParent(HarvestToolSet.Board.BoardContainer, worldPositionStays: true);
        StartCoroutine(End());
    }

    private IEnumerator End()
    {
        DimKitchen(false);
        DevLine.Color = DevLine.Color.WithAlpha(0f);
        ButtonSwype.GameObject.SetActive(false);
        HarvestToolSet.Knife.Hide(1f);
        yield return Wait.Seconds(0.1f);
        Shadow.FadeTo(0f, 0.25f);
        var rest = IngridientRoot;
        rest.LocalRotateTo(new Vector3(0f, 0f, RestTurn), 1f);
        rest.MoveTo(RestThrowPoint with { Z = rest.Position.Z }, RestThrowTime).OnComplete(() => rest.GameObject.SetActive(false));
        yield return Wait.Seconds(0.1f);
        var board = HarvestToolSet.Board;
        board.DoIncline(1f);
        yield return Wait.Seconds(0.2f);
        var bowl = Bowl;
        ShowEmptyBowl(board.BowlWp, 0.5f);
        yield return Wait.Seconds(0.5f);
        if (PeacesIntoBowl.Length > 0) _soundManager.PlaySfx(PeacesIntoBowl);
        foreach (var slice in _chopsTransformList) SlideIntoBowl(slice, 0.25f, 0.5f);
        yield return Wait.Seconds(0.4f);
        // The slices vanish 0.1 s before their slide ends, and the bowl's own layer takes their
        // place.
        foreach (var slice in _chopsTransformList) slice.GameObject.SetActive(false);
        bowl.ShowLayer(0.5f);
        yield return Wait.Seconds(0.5f);
        board.DoBack(1f);
        yield return Wait.Seconds(0.1f);
        bowl.Shadow.FadeTo(0f, 0.5f);
        ReturnBowl(1f);
        // Completion is reported about 1.9 s into this coroutine, which must keep running for 2 s
        // more: BowlAtRest, at its end, unlocks the scene's input and restores the bowl's depth.
        CompleteGameplay();
        yield return Wait.Seconds(1f);
        bowl.Shadow.FadeTo(1f, 0.5f);
        yield return Wait.Seconds(1f);
        BowlAtRest();
    }

    /// <summary>A step put away takes its hint with it.</summary>
    protected override void OnDisable() => TutorialController.Deinit();
}
