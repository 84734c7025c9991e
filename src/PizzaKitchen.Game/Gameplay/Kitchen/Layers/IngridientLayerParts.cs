using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>
/// Builds layers for templates. A layer object holds a root (the picture) and, for a moving layer,
/// its two poses as children, so the holder's ordering and sand lowering move the poses with it.
/// </summary>
public static class IngridientLayerParts
{
    public const string RootName = "Root";
    public const string ShownName = "Shown";
    public const string HiddenName = "Hidden";

    /// <summary>A layer that only fades: one picture of <paramref name="size"/> world units.</summary>
    public static IngridientLayer Fading(IngridientLayersHolder holder, GameObject parent, IngridientId id, string sprite,
        Vector3 localPosition, float size)
    {
        var go = parent.AddChild(id.ToString(), localPosition);
        var root = go.AddChild(RootName);
        var layer = go.AddComponent<IngridientLayer>();
        layer.IngridientId = id;
        layer.LayerRoot = root.Transform;
        layer.Sprites.Add(PopupParts.Picture(root, "Picture", sprite, Vector3.Zero, size));
        holder.IngridientLayers.Add(layer);
        return layer;
    }

    /// <summary>
    /// A layer that also moves: hidden it lies at <paramref name="hiddenOffset"/> from its place at
    /// <paramref name="hiddenScale"/>, shown it is in place at scale 1.
    /// </summary>
    public static IngridientLayer Moving(IngridientLayersHolder holder, GameObject parent, IngridientId id, string sprite,
        Vector3 localPosition, float size, Vector3 hiddenOffset, float hiddenScale, Ease ease = Ease.OutBack)
    {
        var layer = Fading(holder, parent, id, sprite, localPosition, size);
        layer.ShowedWp = layer.GameObject.AddChild(ShownName).Transform;
        var hidden = layer.GameObject.AddChild(HiddenName, hiddenOffset);
        hidden.Transform.LocalScale = new Vector3(hiddenScale, hiddenScale, 1f);
        layer.HiddenWp = hidden.Transform;
        layer.Ease = ease;
        return layer;
    }

    /// <summary>Adds sprites that the layer makes opaque whenever it is animated.</summary>
    public static void AddHarvestSprites(IngridientLayer layer, params SpriteRenderer[] sprites) => layer.SpritesHarvest.AddRange(sprites);

    /// <summary>Marks a layer as loose (it lies lower until flour is in).</summary>
    public static void MarkSand(IngridientLayersHolder holder, IngridientLayer layer) => holder.SandIngridientLayers.Add(layer);

    /// <summary>Draws the layer above every ordinary layer.</summary>
    public static void MarkTop(IngridientLayer layer) => layer.IngridientLayerTop = true;
}
