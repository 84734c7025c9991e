/*
 * Builds the bunch that a tearing step works on: a stem and its leaves under the topping's item,
 * each leaf a draggable part of its own. The references and the leaf list go to a
 * HarvestingGameplay component under the steps object. Ingridient then adds the bowl and the
 * target inside it, so the returned step is not complete until that is done.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The bunch of leaves on a stem that the tearing step takes apart.</summary>
public static partial class StuffHarvestingSets
{
    public const string LeafPrefix = "Leaf";
    private const float BunchRowScale = 0.62f;
    private const float BunchWorkScale = 1.35f;
    private static readonly Vector2 StemBox = new(0.5f, 2.4f);
    /// <summary>Four leaves up the stem, alternating sides, each turned outwards.</summary>
    private static readonly (Vector3 At, float Turn)[] Leaves =
    [
        (new(-0.55f, -0.35f, -0.05f), 40f), (new(0.55f, 0.05f, -0.06f), -40f),
        (new(-0.5f, 0.5f, -0.07f), 30f), (new(0.45f, 0.9f, -0.08f), -25f),
    ];
    private static readonly Vector2 LeafBox = new(1.1f, 1.1f);
    /// <summary>
    /// Reaches 0.05 units past the leaf's picture on each side, before the bunch's scale is
    /// applied.
    /// </summary>
    private static readonly Vector2 LeafTouchBox = new(1.2f, 1.2f);
    private static readonly List<string> TearingStartVoices = ["v_StuffHarvest.Tearing.Start"];
    private static readonly List<string> TearingHintVoices = ["v_StuffHarvest.Tearing.Tutor"];

    private static HarvestingGameplay Tearing(GameObject item, GameObject steps, IngridientId id, CookingIngridient ingridient)
    {
        var bunch = item.AddChild("Bunch");
        // Shrinks stem and leaves together, so positions and boxes below are in unscaled bunch
        // units: the 2.4 high stem stands about 1.49 high in the item's space.
        bunch.Transform.LocalScale = new Vector3(BunchRowScale, BunchRowScale, 1f);
        var stem = bunch.AddChild("Stem");
        stem.AddPicture("Picture", SpriteNames.Harvesting.Stem, StemBox);
        var step = steps.AddChild("Tearing").AddComponent<HarvestingGameplay>();
        step.IngridientsRoot = bunch.Transform;
        step.Shaft = stem.Transform;
        // Needs a topping whose DragItem and its Shadow are already set; the ! marks only silence
        // the compiler and check nothing at run time.
        step.Shadow = ingridient.DragItem!.Shadow!;
        step.SizeItem = BunchWorkScale;
        step.StartVoiceKeys.AddRange(TearingStartVoices);
        step.TutorVoiceKeys.AddRange(TearingHintVoices);
        // Any id but parsley gets basil leaves; Chains sends only these two herbs here, so a new
        // herb needs its own case.
        var leaf = id == IngridientId.Parsley ? SpriteNames.Harvesting.ParsleyLeaf : SpriteNames.Harvesting.BasilLeaf;
        for (int i = 0; i < Leaves.Length; i++)
        {
            var (at, turn) = Leaves[i];
            var part = bunch.AddChild(LeafPrefix + i, at);
            part.AddComponent<BoxCollider>().Size = LeafTouchBox;
            part.AddComponent<TouchItem>();
            var cursor = part.AddChild("Cursor");
            var holder = part.AddChild("Item");
            var picture = holder.AddPicture("Picture", leaf, LeafBox);
            // The turn goes on the picture alone, leaving the holder that is dragged and the touch
            // box unrotated.
            picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
            var drag = part.AddComponent<DragItem>();
            drag.Cursor = cursor.Transform;
            drag.Item = holder.Transform;
            step.Parts.Add(drag);
        }
        return step;
    }
}
