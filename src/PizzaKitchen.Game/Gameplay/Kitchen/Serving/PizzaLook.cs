using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>How the serving level shows a pizza blank: baked with its sauce and toppings, and seen through a mask laid over its square.</summary>
public static class PizzaLook
{
    /// <summary>Every layer of the finished pizza shown at once, each in front of the one before: the baked dough, the sauce, the toppings.</summary>
    public static void ShowBaked(PizzaBlank blank, IngridientId sauce, IReadOnlyList<PizzaTopping> toppings)
    {
        Show(blank.Layers, IngridientId.Dough);
        // The baked look is the dough's child and stays just in front of it.
        blank.Layers.ShowLayerMomentary(IngridientId.Baked, 1f);
        Show(blank.Layers, sauce);
        foreach (var topping in toppings) Show(blank.Layers, topping.Id);
    }

    // Showing puts the layer in front of those shown before; the momentary show puts it in its place now, not on the next tick.
    private static void Show(IngridientLayersHolder layers, IngridientId id)
    {
        layers.ShowLayer(id, 0f);
        layers.ShowLayerMomentary(id, 1f);
    }

    /// <summary>
    /// Every picture of the blank drawn through <paramref name="mask"/>, which spans the blank's
    /// square (the dough's picture): each picture takes the part of the mask under it. Also sets
    /// the pictures' drawing order.
    /// </summary>
    public static void Mask(PizzaBlank blank, Texture? mask, int order)
    {
        var renderers = blank.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        var square = blank.Layers.GetLayer(IngridientId.Dough)?.Sprites.FirstOrDefault()?.WorldBounds ?? default;
        foreach (var renderer in renderers)
        {
            renderer.SortingOrder = order;
            if (mask == null || square.Width <= 0f || square.Height <= 0f) continue;
            var b = renderer.WorldBounds;
            renderer.MaskTexture = mask;
            renderer.MaskSource = new Rect(
                (b.X - square.X) / square.Width * mask.Width,
                (square.YMax - b.YMax) / square.Height * mask.Height,
                b.Width / square.Width * mask.Width,
                b.Height / square.Height * mask.Height);
        }
    }
}
