using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>What each dough ingredient looks like in the bowl: soft blobs in the ingredient's colour that pour in from above.</summary>
public sealed partial class DoughCookingScene
{
    private readonly record struct BowlLayer(IngridientId Id, Vector2 At, Vector2 Size, Color Tint, float Alpha = 1f, bool Sand = false);

    /// <summary>In the bowl's inside (its oval is about 3.8 by 1.2; the front rim hides what lies below y = -0.66).</summary>
    private static readonly BowlLayer[] Layers =
    [
        // Flour a cool white, so it shows against the warm inside of the bowl.
        new(IngridientId.Flour, new(0f, 0f), new(3.3f, 1.05f), new(0.9f, 0.92f, 0.98f)),
        new(IngridientId.Water, new(0f, -0.05f), new(3.3f, 0.9f), new(0.62f, 0.84f, 1f), Alpha: 0.8f),
        new(IngridientId.OliveOil, new(-0.2f, 0.1f), new(1.8f, 0.55f), new(0.98f, 0.82f, 0.22f), Alpha: 0.85f),
        new(IngridientId.Yeast, new(-0.7f, 0.15f), new(1.1f, 0.45f), new(0.8f, 0.58f, 0.34f), Sand: true),
        new(IngridientId.Salt, new(0.75f, 0.2f), new(0.9f, 0.38f), new(1f, 1f, 1f), Sand: true),
        new(IngridientId.BakingPowder, new(0.7f, -0.05f), new(1.0f, 0.4f), new(0.96f, 0.97f, 1f), Sand: true),
        new(IngridientId.Eggs, new(-0.8f, 0.05f), new(0.7f, 0.42f), new(1f, 0.7f, 0.12f)),
        new(IngridientId.Eggs, new(0.05f, 0.25f), new(0.7f, 0.42f), new(1f, 0.7f, 0.12f)),
        new(IngridientId.Eggs, new(0.85f, 0f), new(0.7f, 0.42f), new(1f, 0.7f, 0.12f)),
    ];
    /// <summary>Each poured layer falls in from this far above, this small.</summary>
    private static readonly Vector3 PourFrom = new(0f, 1.2f, 0f);
    private const float PourFromScale = 0.3f;
    /// <summary>The dough the mix turns into, a dome rising over the rim.</summary>
    private static readonly Vector3 DoughAt = new(0f, 0.35f, 0f);
    private const float DoughSize = 3.2f;

    private static void BuildLayers(DoughIngridientLayer holder, GameObject parent)
    {
        foreach (var look in Layers)
        {
            var layer = IngridientLayerParts.Moving(holder, parent, look.Id, SpriteNames.Kitchen.SauceCream, new Vector3(look.At, 0f), look.Size.Y,
                PourFrom, PourFromScale);
            var picture = layer.Sprites[0];
            var scale = picture.Transform.LocalScale;
            var own = picture.Sprite!.Size;
            // The picture is fitted to the height; stretch it to the blob's width.
            picture.Transform.LocalScale = scale with { X = look.Size.X / own.X };
            picture.Color = look.Tint;
            layer.ShowedAlpha = look.Alpha;
            if (look.Sand) IngridientLayerParts.MarkSand(holder, layer);
        }
        IngridientLayerParts.Fading(holder, parent, IngridientId.Dough, SpriteNames.Kitchen.DoughBall, DoughAt, DoughSize);
    }
}
