using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Previews;

/// <summary>
/// The picture templates of every pizza (from above and slanted, from the baked pizza sprites) and
/// every ingredient (its icon on the device's round badge, or standing on a shelf with a soft
/// shadow), each with its folder's default. Ingredients look the same on every card, device and shelf.
/// </summary>
public static class PreviewTemplates
{
    /// <summary>About as tall as a character, so cards show both the same size.</summary>
    public const float PizzaSize = 2.5f;
    /// <summary>The slanted view squeezes the top view to this share of its height.</summary>
    public const float PerspectiveSquash = 0.62f;
    public const float IconSize = 1f;
    public const float IconBackgroundSize = 1.25f;
    private const float BackgroundZ = 0.05f;
    private static readonly Vector3 ShelfShadowPosition = new(0f, -0.45f, BackgroundZ);
    private const float ShelfShadowHeight = 0.3f;
    private const PizzaId DefaultPizza = PizzaId.Margarita;

    public static void Register(World world)
    {
        foreach (var type in Enum.GetValues<PizzaPreviewTypeId>())
        {
            var folder = PizzaPreviewFactory.FolderOf(type);
            var form = type;
            foreach (var id in Enum.GetValues<PizzaId>())
            {
                var pizza = id;
                Add(world, folder + pizza, root => Pizza(root, SpriteNames.Pizza(pizza), form));
            }
            Add(world, folder + PizzaPreviewFactory.DefaultName, root => Pizza(root, SpriteNames.Pizza(DefaultPizza), form));
        }
        foreach (var type in Enum.GetValues<IngridientPreviewTypeId>())
        {
            var folder = IngridientPreviewFactory.FolderOf(type);
            var place = type;
            foreach (var id in Enum.GetValues<IngridientId>())
            {
                var sprite = GameplaySprites.Ingridient(id);
                Add(world, folder + id, root => Icon(root, sprite, place));
            }
            Add(world, folder + IngridientPreviewFactory.DefaultName, root => Icon(root, SpriteNames.Ui.Star, place));
        }
    }

    private static void Add(World world, string path, Action<GameObject> build)
    {
        if (!world.Templates.Has(path)) world.Templates.Register(path, build);
    }

    private static void Pizza(GameObject root, string sprite, PizzaPreviewTypeId form)
    {
        var preview = root.AddComponent<PizzaPreview>();
        preview.Spr = PopupParts.Picture(root, "Picture", sprite, Vector3.Zero, PizzaSize);
        if (form == PizzaPreviewTypeId.Perspective)
        {
            var t = preview.Spr.Transform;
            t.LocalScale = t.LocalScale with { Y = t.LocalScale.Y * PerspectiveSquash };
        }
    }

    private static void Icon(GameObject root, string sprite, IngridientPreviewTypeId place)
    {
        var preview = root.AddComponent<IngridientPreview>();
        if (place == IngridientPreviewTypeId.DeviceIcon)
            preview.BgSprite = PopupParts.Picture(root, "Background", SpriteNames.Ui.ButtonRound, new Vector3(0f, 0f, BackgroundZ), IconBackgroundSize);
        else preview.BgSprite = PopupParts.Picture(root, "Background", SpriteNames.Characters.Shadow, ShelfShadowPosition, ShelfShadowHeight);
        preview.IconRenderer = PopupParts.Picture(root, "Icon", sprite, Vector3.Zero, IconSize);
    }
}
