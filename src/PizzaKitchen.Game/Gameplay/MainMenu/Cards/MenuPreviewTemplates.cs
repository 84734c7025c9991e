/*
 * Registers the builders for the pictures that cards place at their preview point, keyed by path.
 * Register goes through the pizza and ingredient enums, so a new enum value gets a template
 * without a change here, provided SpriteNames has its sprite. It has to run before a card's Init
 * looks for its icons.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Cards;

/// <summary>
/// The pictures the cards show: each finished pizza from above ("Gameplay/PizzaPreviews/Orthographic/&lt;PizzaId&gt;",
/// from the baked pizza sprites) and each ingredient's icon on its round badge ("Gameplay/IngridientPreviews/DeviceIcon/&lt;IngridientId&gt;").
/// </summary>
public static class MenuPreviewTemplates
{
    public const string OrthographicFolder = "Gameplay/PizzaPreviews/Orthographic/";
    public const string DefaultPizza = "DefaultPizza";
    /// <summary>About as tall as a character, so cards show both the same size.</summary>
    public const float PizzaSize = 2.5f;
    public const float IconSize = 1f;
    public const float IconBackgroundSize = 1.25f;

    public static void Register(World world)
    {
        foreach (var id in Enum.GetValues<PizzaId>())
        {
            var pizza = id;
            Add(world, OrthographicFolder + pizza, root => Pizza(root, SpriteNames.Pizza(pizza)));
        }
        // The fallback entry shares the folder but shows the Margarita sprite.
        Add(world, OrthographicFolder + DefaultPizza, root => Pizza(root, SpriteNames.Pizza(PizzaId.Margarita)));
        foreach (var id in Enum.GetValues<IngridientId>())
        {
            var ingridient = id;
            // The key comes from the same format string PizzaForm.LoadIngridient uses; if the two
            // differed, the icon would be skipped with a warning.
            Add(world, string.Format(IngridientPreview.DeviceIconPath, ingridient), root => Icon(root, ingridient));
        }
    }

    private static void Add(World world, string path, Action<GameObject> build)
    {
        // The first registration of a path wins, so calling Register again changes nothing.
        if (!world.Templates.Has(path)) world.Templates.Register(path, build);
    }

    private static void Pizza(GameObject root, string sprite)
    {
        root.AddComponent<PizzaPreview>();
        PopupParts.Picture(root, "Picture", sprite, Vector3.Zero, PizzaSize);
    }

    private static void Icon(GameObject root, IngridientId id)
    {
        var preview = root.AddComponent<IngridientPreview>();
        // A z of 0.05 puts the badge behind the icon; keeping it on the preview lets it be handled
        // apart from the icon.
        preview.Background = PopupParts.Picture(root, "Background", SpriteNames.Ui.ButtonRound, new Vector3(0f, 0f, 0.05f), IconBackgroundSize).GameObject;
        PopupParts.Picture(root, "Icon", SpriteNames.Ingridient(id), Vector3.Zero, IconSize);
    }
}
