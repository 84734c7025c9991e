using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using PizzaKitchen.Game.Games.MaskPainting;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// Spreading the sauce: the bowl of the pizza's sauce appears beside the pizza and its brush paints
/// the sauce layer of the blank in through the mask painting; when the pizza is covered the bowl is
/// thrown off and the stage ends a moment later.
/// </summary>
public sealed class SauceFillingStage : PizzaCookingStage
{
    public const float ThrowingAwayTime = 1f;
    public const float TutorialIdleTime = 9f;

    [Inject] private CycleController _cycleController = null!;
    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private TutorialController _tutorialController = null!;

    private SauceBowl? _sauceBowl;

    // Scene data.
    internal Transform SauceBowlWp = null!;
    internal PizzaCookingController PizzaCookingController = null!;
    public MaskPainting MaskPainting { get; internal set; } = null!;
    /// <summary>The brush's footprint at full size, so that from the tap's place it covers the pizza (the tree is taller).</summary>
    internal float BrushRadius = 2.5f;
    internal float BrushRadiusChristmasTree = 3.2f;

    public SauceBowl? SauceBowl => _sauceBowl;

    public override void Init(Action completeAction)
    {
        base.Init(completeAction);
        var pizza = _cycleController.CurrentCycle.SelectedPizzaId;
        var sauce = _pizzaConfigManager.GetSauceMainInridient(pizza);
        _sauceBowl = BowlFactory.GetSauceBowl(sauce, _container, SauceBowlWp);
        if (_sauceBowl == null)
        {
            Invoke(CompleteStage, ThrowingAwayTime);
            return;
        }
        PaintOnBlank(_sauceBowl, pizza);
        _sauceBowl.Init(PizzaCookingController, MaskPainting, CompleteSauceHandler);
        var drag = _sauceBowl.DragBowl;
        _tutorialController.Init(drag.ShowTutorial, drag.BreakTutorial, TutorialIdleTime, TutorVoices);
    }

    /// <summary>The painting uncovers the blank's own sauce layer, with the bowl's brush sized for the pizza.</summary>
    private void PaintOnBlank(SauceBowl bowl, PizzaId pizza)
    {
        var layer = PizzaCookingController.PizzaBlank?.Layers.GetLayer(bowl.IngridientId);
        if (layer != null && layer.Sprites.Count > 0) MaskPainting.CanvasPicture = layer.Sprites[0];
        var brush = bowl.FillingBrush.GameObject.GetComponent<MaskPaintingBrush>();
        if (brush == null) return;
        brush.Radius = pizza == PizzaId.ChristmasTree ? BrushRadiusChristmasTree : BrushRadius;
        MaskPainting.Brush = brush;
    }

    private void CompleteSauceHandler()
    {
        _tutorialController.Deinit();
        // The last specks the check mask let pass fill in: the sauce shows whole.
        MaskPainting.CanvasPicture.MaskTexture = null;
        Invoke(CompleteStage, ThrowingAwayTime);
    }

    /// <summary>The idle hint stops with the stage.</summary>
    protected override void OnDisable() => _tutorialController.Deinit();
}
