/*
 * Connects one Shape to its PaintingCanvas at the start and hides the figure once the shape
 * reports completion.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.GameMechanicsStorage;

namespace PizzaKitchen.Game.Games.ShapeColoring;

/// <summary>The shape colouring demonstration: one figure, coloured red; when it is done it goes away.</summary>
public sealed class ShapeColoringDemoController : AbstractGameController
{
    public static readonly Color FigureColor = new(1f, 0f, 0f, 1f);

    // Scene data.
    internal Shape ShapeComponent = null!;
    internal PaintingCanvas PaintingCanvasComponent = null!;

    public bool IsFigureDone { get; private set; }

    protected override void StartGame()
    {
        // Order matters: Shape.Init subscribes to the assigned canvas and throws if its mask does
        // not exist yet.
        PaintingCanvasComponent.Init();
        ShapeComponent.PaintingCanvas = PaintingCanvasComponent;
        ShapeComponent.Init(FigureColor);
        ShapeComponent.OnComplete += ShapeCompleteHandler;
    }

    private void ShapeCompleteHandler()
    {
        // Shape.Complete is public and could raise the event again; unsubscribing keeps this to
        // one run.
        ShapeComponent.OnComplete -= ShapeCompleteHandler;
        IsFigureDone = true;
        ShapeComponent.GameObject.SetActive(false);
    }
}
