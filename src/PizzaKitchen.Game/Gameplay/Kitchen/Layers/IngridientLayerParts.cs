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
        var layer = Layer(holder, parent, id, localPosition);
        layer.Sprites.Add(PopupParts.Picture(layer.LayerRoot!.GameObject, "Picture", sprite, Vector3.Zero, size));
        return layer;
    }

    /// <summary>
    /// A moving layer of pieces: one picture of <paramref name="pieceSize"/> at each spot (local to
    /// the layer), each turned a little differently, so a topping lies scattered like a real one.
    /// </summary>
    public static IngridientLayer Scattered(IngridientLayersHolder holder, GameObject parent, IngridientId id, string sprite,
        IReadOnlyList<Vector2> spots, float pieceSize, Vector3 hiddenOffset, float hiddenScale, Ease ease = Ease.OutBack)
    {
        var layer = Layer(holder, parent, id, Vector3.Zero);
        for (int i = 0; i < spots.Count; i++)
        {
            var piece = PopupParts.Picture(layer.LayerRoot!.GameObject, $"Piece{i}", sprite, new Vector3(spots[i], 0f), pieceSize);
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, PieceTurn(i));
            layer.Sprites.Add(piece);
        }
        AddPoses(layer, hiddenOffset, hiddenScale, ease);
        return layer;
    }

    /// <summary>Degrees a piece is turned: spread over ±<see cref="MaxPieceTurn"/>, never the same for neighbours.</summary>
    public static float PieceTurn(int index) => index * PieceTurnStep % (2f * MaxPieceTurn) - MaxPieceTurn;

    public const float MaxPieceTurn = 30f;
    private const float PieceTurnStep = 47f;

    private static IngridientLayer Layer(IngridientLayersHolder holder, GameObject parent, IngridientId id, Vector3 localPosition)
    {
        var go = parent.AddChild(id.ToString(), localPosition);
        var layer = go.AddComponent<IngridientLayer>();
        layer.IngridientId = id;
        layer.LayerRoot = go.AddChild(RootName).Transform;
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
        AddPoses(layer, hiddenOffset, hiddenScale, ease);
        return layer;
    }

    private static void AddPoses(IngridientLayer layer, Vector3 hiddenOffset, float hiddenScale, Ease ease)
    {
        layer.ShowedWp = layer.GameObject.AddChild(ShownName).Transform;
        var hidden = layer.GameObject.AddChild(HiddenName, hiddenOffset);
        hidden.Transform.LocalScale = new Vector3(hiddenScale, hiddenScale, 1f);
        layer.HiddenWp = hidden.Transform;
        layer.Ease = ease;
    }

    /// <summary>Adds sprites that the layer makes opaque whenever it is animated.</summary>
    public static void AddHarvestSprites(IngridientLayer layer, params SpriteRenderer[] sprites) => layer.SpritesHarvest.AddRange(sprites);

    /// <summary>Marks a layer as loose (it lies lower until flour is in).</summary>
    public static void MarkSand(IngridientLayersHolder holder, IngridientLayer layer) => holder.SandIngridientLayers.Add(layer);

    /// <summary>Draws the layer above every ordinary layer.</summary>
    public static void MarkTop(IngridientLayer layer) => layer.IngridientLayerTop = true;
}
