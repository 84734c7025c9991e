using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>
/// The dough ingredients on the table, two columns and two rows on each side of the bowl. Every
/// pizza needs flour and water, then yeast or eggs, then one of salt, oil or baking powder, so the
/// places are chosen for two ingredients on each side whatever the pizza.
/// </summary>
public sealed partial class DoughCookingScene
{
    public const string IngridientPrefix = "Ingridient";
    public const string PickUpSfxKey = CookingIngridientParts.PickUpSfxKey;

    /// <summary>The two rows' height and depth: the front row is drawn over the back one when an ingredient hops.</summary>
    private const float BackRowY = -2.0f, BackRowZ = -1f, FrontRowY = -3.95f, FrontRowZ = -1.1f;

    /// <summary>Every dough ingredient a pizza of the catalogue may need, with its place (scene order).</summary>
    public static readonly IReadOnlyList<(IngridientId Id, Vector3 At)> IngridientPlaces =
    [
        (IngridientId.Flour, new(-3.45f, FrontRowY, FrontRowZ)),
        (IngridientId.Yeast, new(-3.45f, BackRowY, BackRowZ)),
        (IngridientId.Eggs, new(-5.55f, FrontRowY, FrontRowZ)),
        (IngridientId.Water, new(3.45f, FrontRowY, FrontRowZ)),
        (IngridientId.Salt, new(3.45f, BackRowY, BackRowZ)),
        (IngridientId.OliveOil, new(5.55f, FrontRowY, FrontRowZ)),
        (IngridientId.BakingPowder, new(5.55f, BackRowY, BackRowZ)),
    ];
    /// <summary>Each ingredient fits this box (world units); the places keep the boxes apart.</summary>
    public static readonly Vector2 IngridientBox = CookingIngridientParts.IngridientBox;
    /// <summary>At least this much table between two boxes, so a shadow never touches the next picture.</summary>
    public const float IngridientGap = 0.3f;
    /// <summary>A drop this near the bowl's middle counts: anywhere on the bowl, not on the next ingredient's place.</summary>
    private const float DropReach = 2.6f;

    private static DoughCollectionStage CollectionStage(SceneRoot root, DoughToolSet toolSet, ZurlaCharacter? zurla)
    {
        var go = root.Add(CollectionStageName);
        var stage = go.AddComponent<DoughCollectionStage>();
        stage.Toolset = toolSet;
        stage.Zurla = zurla;
        stage.StartVoiceKeys.AddRange(CollectionStartVoices);
        stage.TutorVoices.AddRange(CollectionHintVoices);
        stage.FinallyVoiceKeys.AddRange(KitchenSceneParts.PraiseVoices);
        var settings = DragSettingsConfig.Read(root.World);
        settings.CompareDistance = DropReach;
        foreach (var (id, at) in IngridientPlaces) stage.Ingridients.Add(Ingridient(go, id, at, settings));
        return stage;
    }

    private static CookingIngridient Ingridient(GameObject stage, IngridientId id, Vector3 at, DragSettings settings)
    {
        var ingridient = CookingIngridientParts.Draggable(stage, IngridientPrefix + id, id, at, settings);
        var item = ingridient.DragItem!.Item.GameObject;
        Steps(ingridient, item, at);
        return ingridient;
    }
}
