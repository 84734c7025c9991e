/*
 * Turns the distance the held ingredient travels over the grater into a share from 0 to 1, which
 * drives both the wear of the ingredient and the growth of the heap. StartGameplay sets the board
 * and starts InputObserver, which raises _raspingActive once no touch is left; until then Update
 * returns at once. Update then moves the ingredient, adds to _progressLength and runs the shreds
 * and their sound from its growth. Reaching RaspingLength, or a call to EndRasping, clears
 * _raspingActive and starts End, a timed sequence that empties the board and reports the step
 * complete.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// Grating: a grater slides onto the board and the player holds the ingredient and rubs it over the
/// grater. Movement counts only while the ingredient is held and the finger is over the grater; the
/// ingredient wears down and a heap of shreds grows. At the target length the rest slides away, the
/// board tips the heap into a bowl and the bowl goes home.
/// </summary>
public sealed class RaspingGameplay : BaseHarvestingGamePlay
{
    public const float TutorialIdleTime = 9f;
    public const float GraterInTime = 0.8f, IngridientTurnTime = 1f, SlideHomeTime = 0.5f;
    /// <summary>
    /// Growth in one frame must pass MoveEpsilon to count as rubbing for the shreds; they then
    /// linger 0.1 s, so a short pause of the hand doesn't stop and restart the particles and the
    /// loop.
    /// </summary>
    public const float MoveEpsilon = 0.001f, ParticleLinger = 0.1f;
    public const float RestAwayX = 25f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal float RaspingLength = 1f;
    public RaspingIngridient RaspingIngridient { get; internal set; } = null!;
    internal readonly List<ParticleEmitter> RaspingParticles = new();
    public RaspingBunch RaspingBunch { get; internal set; } = null!;
    internal SpriteRenderer IngridientShadow = null!;
    public RaspingCheckButtonPress RaspingCheckButtonPress { get; internal set; } = null!;
    internal string RaspingLoopSfxKey = "";
    internal string PeacesToBowlSfxKey = "";

    /// <summary>
    /// Summed travel in the ingredient's local units; it only grows, until it is capped at
    /// RaspingLength.
    /// </summary>
    private float _progressLength;
    private float _lastCurrentProgress;
    private Vector3 _lastRaspingIngridientLocalPosition;
    private bool _raspingActive;
    /// <summary>
    /// True while a slide back to the work point is still owed. Starting true sends the ingredient
    /// there even if the player hasn't touched it yet.
    /// </summary>
    private bool _activeRaspingIngridientMoveWp = true;
    private float _particleTime;
    private bool _particleActive;
    private Camera? _camera;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    public float ProgressLength => _progressLength;
    public bool RaspingActive => _raspingActive;
    public bool ParticlesActive => _particleActive;

    /// <summary>The grater comes in and the hint is armed; grating waits until every finger has lifted.</summary>
    public override void StartGameplay()
    {
        base.StartGameplay();
        RaspingCheckButtonPress.GameObject.SetActive(true);
        IngridientShadow.FadeTo(0f, 0.25f);
        var board = HarvestToolSet.Board;
        RaspingBunch.GameObject.SetActive(true);
        // Keeping the local pose and zeroing the position puts the heap at the container's origin,
        // and as its child it moves with the board.
        RaspingBunch.Transform.SetParent(board.BoardContainer, worldPositionStays: false);
        RaspingBunch.Transform.LocalPosition = Vector3.Zero;
        var grater = HarvestToolSet.Grater;
        grater.Show(board.IngridientPositionWp, GraterInTime);
        grater.RaspingGameplay = this;
        StartCoroutine(InputObserver());
        _showTutorial ??= ShowTutorial;
        _breakTutorial ??= BreakTutorial;
        TutorialController.Init(_showTutorial, _breakTutorial, TutorialIdleTime, TutorVoiceKeys);
    }

    public void RaspingTick() { }

    /// <summary>
    /// Ends the step with the progress as it stands. The flag is cleared first so Update no longer
    /// moves the ingredient while End slides it away.
    /// </summary>
    public void EndRasping()
    {
        _particleTime = -1f;
        _raspingActive = false;
        StartCoroutine(End());
    }

    /// <summary>The hand rubs along the grater, there and back, eight moves in 9 s.</summary>
    public void ShowTutorial(float time)
    {
        var path = HarvestToolSet.Grater.TutorialFingerPath;
        // The hand needs two points to travel between, so a shorter path shows no hint.
        if (path.Count < 2) return;
        TutorialController.Finger.Show(path[0].Position, path[1].Position, TutorialIdleTime, 8, LoopType.Yoyo);
    }

    public void BreakTutorial() { }

    // The finger that dropped the ingredient is not taken for grating.
    private IEnumerator InputObserver()
    {
        while (World.Input.TouchCount > 0) yield return Wait.EndOfFrame;
        _raspingActive = true;
        RaspingIngridient.Init(HarvestToolSet, IngridientTurnTime);
        // Level with the total, so the first Update sees growth only from new rubbing.
        _lastCurrentProgress = _progressLength;
    }

    protected override void Update()
    {
        if (!_raspingActive) return;
        var input = World.Input;
        var ingridient = RaspingIngridient.Transform;
        var camera = _camera ??= Toolset.KitchenCamera.GetComponent<Camera>()!;
        bool held = RaspingCheckButtonPress.ActiveButton && (input.GetPointer(0) || AnyFingerDown(input));
        if (held)
        {
            var world = camera.ScreenToWorldPoint(input.FirstTouchOrPointer);
            // Only X and Y follow the finger; the depth set by RaspingIngridient.Init is kept.
            ingridient.Position = new Vector3(world.X, world.Y, ingridient.Position.Z);
            _activeRaspingIngridientMoveWp = true;
        }
        else if (_activeRaspingIngridientMoveWp)
        {
            ingridient.MoveTo(Toolset.GameplayWp.Position with { Z = ingridient.Position.Z }, SlideHomeTime).SetEase(Ease.Linear);
            // Cleared so one release starts one slide home instead of a new tween each frame; the
            // next hold sets it again.
            _activeRaspingIngridientMoveWp = false;
        }
        // Rubbing counts only under a holding finger: the pointer resting where it was let go adds nothing.
        if (held && HarvestToolSet.Grater.Casted(camera))
            _progressLength += Vector3.Distance(_lastRaspingIngridientLocalPosition, ingridient.LocalPosition);

        // A frame's growth of 0.02 refreshes the linger time, while 0.0005 still adds to the
        // length but throws no shreds.
        if (MathF.Abs(_progressLength - _lastCurrentProgress) > MoveEpsilon)
        {
            _particleTime = ParticleLinger;
            if (!_particleActive)
            {
                foreach (var fx in RaspingParticles) fx.Play();
                _particleActive = true;
                if (RaspingLoopSfxKey.Length > 0) _soundManager.PlaySfx(RaspingLoopSfxKey, isLoop: true);
            }
        }
        else
        {
            _particleTime -= Time.DeltaTime;
            if (_particleTime <= 0f && _particleActive) StopShreds();
        }
        // Stored on every active frame, also when nothing was counted, so travel made off the
        // grater or during the slide home isn't added in one jump once rubbing resumes.
        _lastRaspingIngridientLocalPosition = ingridient.LocalPosition;
        _lastCurrentProgress = _progressLength;

        if (_progressLength >= RaspingLength)
        {
            HarvestToolSet.Grater.SetColliderState(false);
            _particleTime = -1f;
            // Capped so the share ends at exactly 1: with a RaspingLength of 1, a total of 1.03
            // becomes 1. The method runs on past this block, so the last frame still draws the
            // full wear and the full heap.
            _progressLength = RaspingLength;
            _raspingActive = false;
            StartCoroutine(End());
        }
        // For example, a length of 0.5 out of 2 gives 0.25, a quarter worn and a quarter heaped.
        float p = _progressLength / RaspingLength;
        RaspingIngridient.UpdateItem(p);
        RaspingBunch.SetProgress(p);
    }

    private static bool AnyFingerDown(Engine.Input.InputSystem input)
    {
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).IsDown) return true;
        return false;
    }

    /// <summary>
    /// Clears _particleActive so the next rubbing frame can start the particles and the loop anew.
    /// Update, End and OnDisable all stop them through here.
    /// </summary>
    private void StopShreds()
    {
        foreach (var fx in RaspingParticles) fx.Stop();
        _particleActive = false;
        if (RaspingLoopSfxKey.Length > 0) _soundManager.StopSound(SoundKeyType.key, RaspingLoopSfxKey);
    }

    /// <summary>
    /// Counted from the start, the bowl appears at 0.2 s, the heap slides at 0.7 s, the bowl's
    /// layer shows at 1.1 s, and the board turns back as the heap goes off at 1.2 s. The bowl heads
    /// home at 2.2 s and is at rest at 3.8 s. The waits overlap the tweens, so changing one
    /// duration shifts what is seen together.
    /// </summary>
    private IEnumerator End()
    {
        DimKitchen(false);
        StopShreds();
        TutorialController.Deinit();
        var rest = RaspingIngridient.Transform;
        // Taken off the work point with its world position kept, so it leaves from where it was
        // last held.
        rest.SetParent(null, worldPositionStays: true);
        rest.MoveX(RestAwayX, 1f).OnComplete(() => rest.GameObject.SetActive(false));
        var grater = HarvestToolSet.Grater;
        grater.Hide(2f);
        grater.SetColliderState(false);
        var board = HarvestToolSet.Board;
        board.DoIncline(1f);
        yield return Wait.Seconds(0.2f);
        var bowl = Bowl;
        ShowEmptyBowl(board.BowlWp, 0.5f);
        yield return Wait.Seconds(0.5f);
        if (PeacesToBowlSfxKey.Length > 0) _soundManager.PlaySfx(PeacesToBowlSfxKey);
        SlideIntoBowl(RaspingBunch.Transform, 0.5f, 0.5f);
        yield return Wait.Seconds(0.4f);
        bowl.ShowLayer(0.5f);
        yield return Wait.Seconds(0.1f);
        board.DoBack(1f);
        RaspingBunch.GameObject.SetActive(false);
        yield return Wait.Seconds(0.75f);
        bowl.Shadow.FadeTo(0f, 0.5f);
        yield return Wait.Seconds(0.25f);
        ReturnBowl(1f);
        bowl.Transform.ScaleTo(1f, 0.5f);
        // Called as the bowl sets off, 1.6 s before BowlAtRest, so whatever follows completion
        // starts while the bowl is still moving.
        CompleteGameplay();
        yield return Wait.Seconds(0.85f);
        bowl.Shadow.FadeTo(1f, 0.5f);
        yield return Wait.Seconds(0.75f);
        BowlAtRest();
    }

    /// <summary>A step put away stops its loop and its hint.</summary>
    protected override void OnDisable()
    {
        if (_particleActive) StopShreds();
        TutorialController.Deinit();
    }
}
