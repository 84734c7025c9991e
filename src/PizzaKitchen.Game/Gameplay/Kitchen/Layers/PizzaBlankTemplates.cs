using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>
/// The pizza blanks: the default one is the raw base with a layer for each sauce and the cheese.
/// Pizzas without a blank of their own use it.
/// </summary>
public static class PizzaBlankTemplates
{
    /// <summary>The pizza's diameter in world units.</summary>
    public const float BlankDiameter = 5f;
    /// <summary>Sauce and cheese lie inside the crust.</summary>
    public const float SauceDiameter = 4.1f;
    public const float CheeseDiameter = 3.9f;
    /// <summary>The cheese falls in from a little above, slightly larger.</summary>
    private static readonly Vector3 CheeseHiddenOffset = new(0f, 0.6f, 0f);
    private const float CheeseHiddenScale = 1.15f;

    public static void Register(World world)
    {
        if (!world.Templates.Has(PizzaBlankFactory.DefaultPath)) world.Templates.Register(PizzaBlankFactory.DefaultPath, BuildDefault);
    }

    private static void BuildDefault(GameObject root)
    {
        var blank = root.AddComponent<PizzaBlank>();
        var holder = root.AddComponent<IngridientLayersHolder>();
        blank.LayersHolder = holder;
        blank.BlankSize = new Vector2(BlankDiameter, BlankDiameter);
        IngridientLayerParts.Fading(holder, root, IngridientId.Dough, SpriteNames.Kitchen.PizzaBaseRaw, Vector3.Zero, BlankDiameter);
        IngridientLayerParts.Fading(holder, root, IngridientId.TomatoSauce, SpriteNames.Kitchen.SauceTomato, Vector3.Zero, SauceDiameter);
        IngridientLayerParts.Fading(holder, root, IngridientId.CreamSauce, SpriteNames.Kitchen.SauceCream, Vector3.Zero, SauceDiameter);
        IngridientLayerParts.Fading(holder, root, IngridientId.TomatoCream, SpriteNames.Kitchen.SauceTomatoCream, Vector3.Zero, SauceDiameter);
        IngridientLayerParts.Moving(holder, root, IngridientId.Cheese, SpriteNames.Kitchen.CheeseLayer, Vector3.Zero, CheeseDiameter,
            CheeseHiddenOffset, CheeseHiddenScale);
    }
}
