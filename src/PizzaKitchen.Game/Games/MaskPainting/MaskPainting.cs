using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Games.MaskPainting;

/// <summary>
/// A paint-to-cover surface. The brush's footprint is stamped along its path into two masks over the
/// canvas picture's world rectangle: a fine one the picture is drawn through, and a 128 x 72 check
/// mask whose fully covered share is the coverage. After three start frames (eraser, clear, start
/// screen) the coverage is tested at once and every 0.5 s; at the goal the eraser fades in over
/// 0.5 s, the surface switches off and the callback runs once.
/// </summary>
public sealed class MaskPainting : Component
{
    public const int VisualMaskWidth = 640, VisualMaskHeight = 360;
    public const int CheckMaskWidth = 128, CheckMaskHeight = 72;
    public const float TestInterval = 0.5f;
    public const float EraserFadeTime = 0.5f;

    [Inject] private IGameCycleState _cycleController = null!;

    // Scene data, set by the scene builder.
    internal GameObject? VisualScreen;
    internal GameObject? VisualScreenForChristmasTree;
    internal MaskPaintingCanvas CanvasMeasure = null!;
    /// <summary>The picture the brush uncovers; its world bounds are the painted rectangle.</summary>
    internal SpriteRenderer CanvasPicture = null!;
    internal SpriteRenderer CanvasEraser = null!;
    internal MaskPaintingBrush? Brush;

    private PaintMask? _visualMask;
    private PaintMask? _checkMask;
    private Action? _endPaintingAction;
    private Routine? _initRoutine;
    private bool _painting;

    /// <summary>Coverage goal, a share from 0 to 1 (may be set per scene).</summary>
    public float WinFillingPercent { get; set; } = 0.999f;

    public MaskPaintingCanvas Canvas => CanvasMeasure;

    /// <summary>The mask the coverage is counted on (null before the first <see cref="Init"/>).</summary>
    public PaintMask? CheckMask => _checkMask;
    public PaintMask? VisualMask => _visualMask;

    /// <summary>From <see cref="Init"/> until the surface switches off.</summary>
    public bool IsPainting => _painting;

    /// <summary>Switches every part of the surface off.</summary>
    protected override void Awake() => Switch(false, CanvasEraser.GameObject, CanvasMeasure.GameObject, VisualScreen, VisualScreenForChristmasTree);

    /// <summary>Starts painting; the callback (which replaces an earlier one) runs once when the goal is reached.</summary>
    public void Init(Action? endPaintingAction)
    {
        var pizza = _cycleController.SelectedPizzaId;
        Switch(true, CanvasMeasure.GameObject, ScreenFor(pizza));

        // The world rectangle is the picture's, in world units: a resized window leaves it as it is.
        var rect = CanvasPicture.WorldBounds;
        _visualMask = Prepare(_visualMask, VisualMaskWidth, VisualMaskHeight, rect);
        _checkMask = Prepare(_checkMask, CheckMaskWidth, CheckMaskHeight, rect);
        CanvasPicture.MaskTexture = _visualMask.CreateTexture(World.Rendering, "MaskPaintingMask");
        CanvasPicture.MaskSource = default;
        Brush?.Lift();

        _endPaintingAction = endPaintingAction;
        _painting = true;
        StopCoroutine(_initRoutine);
        _initRoutine = StartCoroutine(InitYield());
    }

    private static PaintMask Prepare(PaintMask? mask, int width, int height, Rect rect)
    {
        if (mask == null) return new PaintMask(width, height, rect);
        mask.Reset(width, height, rect);
        return mask;
    }

    private IEnumerator InitYield()
    {
        // The eraser frame wipes what was painted before.
        CanvasEraser.GameObject.SetActive(true);
        CanvasEraser.SetAlpha(1f);
        _visualMask!.Clear();
        _checkMask!.Clear();
        yield return Wait.EndOfFrame;

        CanvasEraser.GameObject.SetActive(false);
        yield return Wait.EndOfFrame;

        // The start-screen frame: what lies outside the pizza needs no paint.
        var screen = ScreenFor(_cycleController.SelectedPizzaId);
        screen?.SetActive(true);
        var shape = screen?.GetComponent<MaskPaintingVisualScreen>()?.Shape;
        if (shape != null) _checkMask.Fill(shape, outside: true);
        yield return Wait.EndOfFrame;

        Switch(false, VisualScreen, VisualScreenForChristmasTree);
        while (true)
        {
            if (CanvasMeasure.IsComplete(_checkMask, WinFillingPercent))
            {
                Complete();
                yield break;
            }
            yield return Wait.Seconds(TestInterval);
        }
    }

    /// <summary>Stamps the brush's path of this tick (after the updates that moved it).</summary>
    protected override void LateUpdate()
    {
        if (!_painting || Brush == null) return;
        float radius = Brush.WorldRadius;
        if (radius <= 0f)
        {
            Brush.Lift();
            return;
        }
        var (from, to) = Brush.NextSegment();
        _visualMask!.Stroke(from, to, radius);
        _checkMask!.Stroke(from, to, radius);
    }

    private void Complete()
    {
        CanvasEraser.SetAlpha(0f);
        CanvasEraser.GameObject.SetActive(true);
        CanvasEraser.SetAlpha(1f, EraserFadeTime, () =>
        {
            _painting = false;
            Switch(false, CanvasEraser.GameObject, CanvasMeasure.GameObject);
            _endPaintingAction?.Invoke();
        });
    }

    private GameObject? ScreenFor(PizzaId pizza) => pizza == PizzaId.ChristmasTree ? VisualScreenForChristmasTree : VisualScreen;

    private static void Switch(bool state, params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(state);
    }
}
