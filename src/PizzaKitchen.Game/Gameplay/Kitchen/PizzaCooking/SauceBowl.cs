/*
 * Runs the sauce step from the bowl's side: it turns the position of the dragged or tapped bowl
 * into painting, sound and tilt until the mask painting reports completion. Init must come first,
 * as it stores the collaborators, subscribes to the drag item and starts the SpreadObserver
 * coroutine. That coroutine calls Tick between yields, which moves the brush, updates the bowl's
 * contents and starts or ends spreading by InPizzaBounds. CanvasCompleteFillingHandler sets
 * _isFilling, which ends the loop, then tells the caller and sends the bowl away.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Games.MaskPainting;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// The sauce's bowl with its brush. The child drags it (it is never installed) or taps it, which
/// sends it over the pizza; while the brush is over the pizza the bowl tips, the brush grows and
/// paints the sauce in through the mask, and the bowl empties as the pizza is covered. The tap's
/// move and the move back are both kept in <see cref="AutoSpreadTween"/>, so each stops the other.
/// </summary>
public sealed class SauceBowl : Component
{
    public const float BowlInclinationDegree = 80f;
    public const float BowlInclinationTime = 0.25f;
    public const string SauceSfxLoop = "s_Gameplay.PizzaCooking.Sousce";
    public const float ChristmasTreeDistanceFactor = 2.5f;
    public const float DefaultDistanceFactor = 2f;
    /// <summary>
    /// Added to DefaultFillingOffset this gives (0, -1.25), the x and y of
    /// PizzaCookingScene.PizzaPlace, so a change to one of the three needs the others checked.
    /// PizzaCookingScene.BuildSauce also derives the brush radii from that sum.
    /// </summary>
    public static readonly Vector3 OverPizzaPosition = new(1f, 1.75f, -10f);
    /// <summary>Where the brush stands from the bowl's picture.</summary>
    public static readonly Vector2 DefaultFillingOffset = new(-1f, -3f);
    public const float MoveTime = 1f;
    public const float AppearTime = 0.25f;
    public const float BowlEmptyingTime = 1f;
    public const float ThrowTime = 1f;
    public const double FillingStepToShow = 0.01;

    [Inject] private SoundManager _soundManager = null!;
    [Inject] private IGameCycleState _cycleController = null!;

    // Scene data.
    public DragItem DragBowl { get; internal set; } = null!;
    /// <summary>The drag item's picture: the bowl the child sees, whose place the brush follows.</summary>
    public Transform Picture { get; internal set; } = null!;
    internal IngridientLayer IngridientLayer = null!;
    public Transform FillingBrush { get; internal set; } = null!;
    internal ParticleEmitter? SpreadParticle;
    internal ParticleEmitter? ParticleSpawn;
    public Vector2 FillingOffset { get; internal set; } = DefaultFillingOffset;
    public IngridientId IngridientId { get; internal set; } = IngridientId.TomatoSauce;
    internal float BrushIncreasingTime = 6f;
    internal Transform BowlModel = null!;

    private Action? _onEndSpread;
    private double _startFillingPersent;
    private double _lastFillingPersent;
    private Tween? _fillingTween;
    private Tween? _rotatingTween;
    private bool _isSpread;
    /// <summary>
    /// Set once the mask painting's completion callback has run, not while sauce is being painted.
    /// Nothing in this class sets it back to false.
    /// </summary>
    private bool _isFilling;
    private PizzaCookingController _pizzaCookingController = null!;
    private MaskPainting _maskPainting = null!;
    private float _distanceFactor;
    private Tween? _autoSpreadTween;
    /// <summary>
    /// The parent's x and y as Init found them, so the parent must already stand at its resting
    /// place by then.
    /// </summary>
    private Vector2 _startPos;
    private bool _listening;

    public bool IsSpread => _isSpread;
    public bool IsFilling => _isFilling;
    public Tween? AutoSpreadTween => _autoSpreadTween;

    /// <summary>
    /// The distance factor is chosen here once, so a pizza selected later does not change the
    /// bounds. The drag item gets an empty callback because this class reacts through the events
    /// subscribed in Listen.
    /// </summary>
    public void Init(PizzaCookingController pizzaCookingController, MaskPainting maskPainting, Action onEndSpread)
    {
        _distanceFactor = _cycleController.SelectedPizzaId == PizzaId.ChristmasTree ? ChristmasTreeDistanceFactor : DefaultDistanceFactor;
        var parent = Transform.Parent ?? Transform;
        _startPos = new Vector2(parent.Position.X, parent.Position.Y);
        _pizzaCookingController = pizzaCookingController;
        _maskPainting = maskPainting;
        _onEndSpread = onEndSpread;

        IngridientLayer.HideMomentary();
        FillingBrush.LocalScale = Vector3.Zero;
        var toolSet = pizzaCookingController.ToolSet;
        DragBowl.Init([toolSet.PizzaBlankWp], toolSet.KitchenCamera, static (_, _) => { });
        DragBowl.Disable();
        Picture.LocalScale = Vector3.Zero;

        maskPainting.Init(CanvasCompleteFillingHandler);
        StartCoroutine(SpreadObserver());
        Listen(true);
    }

    protected override void OnEnable()
    {
        // Before Init there is no controller yet, so subscribing is left to Init itself.
        if (_pizzaCookingController != null) Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        // Keeps the subscriptions single: Init and OnEnable can both ask for listening, and a
        // second subscription would run each handler twice.
        if (on == _listening) return;
        _listening = on;
        if (on)
        {
            DragBowl.OnClick += ClickHandler;
            DragBowl.OnChangeState += ChangeStateHandler;
        }
        else
        {
            DragBowl.OnClick -= ClickHandler;
            DragBowl.OnChangeState -= ChangeStateHandler;
            _soundManager.StopSound(SoundKeyType.tag, SauceSfxLoop);
        }
    }

    private IEnumerator SpreadObserver()
    {
        ParticleSpawn?.Play();
        Picture.ScaleTo(1f, AppearTime).SetEase(Ease.OutBack);
        yield return null;
        yield return null;
        yield return null;
        // Progress is measured from what the mask reports after these three yields, so any amount
        // already filled counts as zero progress.
        _startFillingPersent = _lastFillingPersent = _maskPainting.Canvas.FillingPersent;
        // The pizza's sauce layer is switched on in full before any painting; the gradual reveal
        // comes from the mask.
        _pizzaCookingController.PizzaBlank?.Layers.ShowLayerMomentary(IngridientId, 1f);
        while (!_isFilling)
        {
            Tick();
            yield return null;
        }
    }

    private void Tick()
    {
        var at = Picture.Position;
        FillingBrush.Position = new Vector3(at.X + FillingOffset.X, at.Y + FillingOffset.Y, FillingBrush.Position.Z);
        double d = _maskPainting.Canvas.FillingPersent - _startFillingPersent;
        // Changes of up to a hundredth are skipped, so the one-second emptying is not requested
        // again on every tick.
        if (Math.Abs(_lastFillingPersent - d) > FillingStepToShow)
        {
            _lastFillingPersent = d;
            // Scales progress to what was left to fill: with a start of 0.2 and a reading of 0.6,
            // d is 0.4 and the bowl shows 1 - 0.4 / 0.8 = 0.5. A start of 1 or more would make the
            // divisor zero or negative, so the bowl shows empty instead.
            float left = _startFillingPersent < 1.0 ? (float)(1.0 - d / (1.0 - _startFillingPersent)) : 0f;
            IngridientLayer.Show(BowlEmptyingTime, left);
        }
        // Called on every tick, but the _isSpread guards make both methods act only when the brush
        // crosses the edge.
        if (InPizzaBounds) StartSpread();
        else EndSpread();
    }

    /// <summary>The brush is over the pizza: within its size divided by the distance factor of its centre, edges included.</summary>
    public bool InPizzaBounds
    {
        get
        {
            var blank = _pizzaCookingController.PizzaBlank;
            if (blank == null) return false;
            var c = blank.Transform.Position;
            var b = FillingBrush.Position;
            // The factor divides the full size, so for a blank 5 wide the brush may be 2.5 from
            // the centre with factor 2, but only 2 with the tree's 2.5.
            return MathF.Abs(b.X - c.X) <= blank.Size.X / _distanceFactor && MathF.Abs(b.Y - c.Y) <= blank.Size.Y / _distanceFactor;
        }
    }

    private void StartSpread()
    {
        if (_isSpread) return;
        _soundManager.PlaySfx(SauceSfxLoop, SauceSfxLoop, isLoop: true);
        _isSpread = true;
        _rotatingTween?.Kill();
        _rotatingTween = BowlModel.LocalRotateTo(new Vector3(0f, 0f, BowlInclinationDegree), BowlInclinationTime);
        _fillingTween?.Kill();
        // Growth starts from zero and is linear, so with the default 6 seconds the brush is at
        // half size after 3.
        _fillingTween = FillingBrush.ScaleTo(1f, BrushIncreasingTime).SetEase(Ease.Linear);
        SpreadParticle?.Play();
    }

    private void EndSpread()
    {
        if (!_isSpread) return;
        _soundManager.StopSound(SoundKeyType.tag, SauceSfxLoop);
        _isSpread = false;
        _rotatingTween?.Kill();
        _rotatingTween = BowlModel.LocalRotateTo(Vector3.Zero, BowlInclinationTime);
        // The growth tween has to be stopped before the scale is zeroed, or it would go on
        // enlarging the brush off the pizza. Each return to the pizza therefore starts with a tiny
        // brush.
        _fillingTween?.Kill();
        _fillingTween = null;
        FillingBrush.LocalScale = Vector3.Zero;
        SpreadParticle?.Stop();
        SpreadParticle?.Clear();
    }

    private void ChangeStateHandler(DragStateId state, DragItem item)
    {
        // Only taking hold of the bowl matters here: it cancels a tap's move and brings the parent
        // home, at z 0, while the child drags.
        if (state != DragStateId.Hold) return;
        _autoSpreadTween?.Kill();
        var parent = Transform.Parent ?? Transform;
        _autoSpreadTween = parent.MoveTo(new Vector3(_startPos, 0f), MoveTime);
    }

    /// <summary>A short tap: the bowl goes over the pizza by itself.</summary>
    private void ClickHandler()
    {
        _autoSpreadTween?.Kill();
        var parent = Transform.Parent ?? Transform;
        _autoSpreadTween = parent.MoveTo(OverPizzaPosition, MoveTime);
        DragBowl.Shadow?.SetAlpha(0f, MoveTime);
    }

    private void CanvasCompleteFillingHandler()
    {
        _isFilling = true;
        _onEndSpread?.Invoke();
        DragBowl.SetColliderState(false);
        DragBowl.SetState(DragStateId.Installed);
        DragBowl.Transform.MoveTo(_pizzaCookingController.ToolSet.ThrowedOffWp.Position, ThrowTime);
        // The observer loop stops once _isFilling is set, so no later tick would right the bowl,
        // silence the loop and stop the particles.
        EndSpread();
    }
}
