using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Games.MaskPainting;

/// <summary>
/// Drives a mask painting in its demonstration: the "Start painting" button starts it; while painting,
/// a finger on the screen carries the brush (shown from the first touch on); at the end the brush goes
/// back to the middle and the button shows again.
/// </summary>
public sealed class MaskPaintingLauncher : Component
{
    // Scene data.
    internal MaskPainting MaskPaintingComponent = null!;
    internal Camera Camera = null!;
    internal Transform BrushTransform = null!;
    internal GameObject StartButton = null!;

    private bool _paintingStarted;

    public bool PaintingStarted => _paintingStarted;
    /// <summary>How many paintings were finished in this scene.</summary>
    public int PaintingsCompleted { get; private set; }

    protected override void Update()
    {
        if (StartButton.ActiveSelf == _paintingStarted) StartButton.SetActive(!_paintingStarted);
        if (!_paintingStarted) return;
        var input = World.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (!touch.IsDown) return;
        bool jumped = !BrushTransform.GameObject.ActiveSelf || touch.Phase == TouchPhase.Began;
        BrushTransform.GameObject.SetActive(true);
        var world = Camera.ScreenToWorldPoint(touch.Position);
        BrushTransform.Position = new Vector3(world.X, world.Y, 0f);
        // A new touch starts a new stroke where it lands, not a line from where the last one ended.
        if (jumped) MaskPaintingComponent.Brush?.Lift();
    }

    public void StartPainting()
    {
        _paintingStarted = true;
        StartButton.SetActive(false);
        MaskPaintingComponent.Init(PaintingCompleteHandler);
    }

    public void PaintingCompleteHandler()
    {
        PaintingsCompleted++;
        _paintingStarted = false;
        BrushTransform.GameObject.SetActive(false);
        var p = BrushTransform.Position;
        BrushTransform.Position = new Vector3(0f, 0f, p.Z);
        StartButton.SetActive(true);
    }
}
