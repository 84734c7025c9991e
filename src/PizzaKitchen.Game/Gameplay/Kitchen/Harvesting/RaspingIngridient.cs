using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The ingredient being grated: its picture slides toward the grater as it wears, and the sprite
/// mask hides what has slid past the mask's edge, so it looks rubbed away. The mask texture is
/// opaque in its top half and clear below; its window moves against the picture so the edge stays
/// put in the ingredient's space.
/// </summary>
public class RaspingIngridient : Component
{
    // Scene data.
    internal Transform Ingridient = null!;
    internal SpriteRenderer Picture = null!;
    internal Vector3 MaxRaspingLocalOffset;
    internal Transform RaspingMask = null!;
    /// <summary>The mask texture's rows: the top half shows, the bottom half hides.</summary>
    internal Texture? MaskTexture;

    private Vector3 _currentScale = Vector3.One;

    /// <summary>The share worn away, 0 to 1.</summary>
    public float Worn { get; private set; }

    /// <summary>The mask waits off until the grating starts.</summary>
    protected override void Awake()
    {
        RaspingMask.GameObject.SetActive(false);
        if (MaskTexture != null) Picture.MaskTexture = MaskTexture;
        UpdateItem(0f);
    }

    /// <summary>The mask on, the picture home; the ingredient comes to the work point's depth under it and turns straight.</summary>
    public void Init(HarvestingToolSet toolSet, float time)
    {
        RaspingMask.GameObject.SetActive(true);
        Ingridient.LocalPosition = Vector3.Zero;
        var wp = toolSet.GameplayWp;
        Transform.Position = Transform.Position with { Z = wp.Position.Z };
        Transform.SetParent(wp, worldPositionStays: true);
        Transform.LocalRotateTo(Vector3.Zero, time);
    }

    /// <summary>The picture slides to its share of the full offset; the mask's edge stays where it is.</summary>
    public void UpdateItem(float value)
    {
        Worn = value;
        Ingridient.LocalPosition = MaxRaspingLocalOffset * value;
        if (MaskTexture == null) return;
        // The picture's height in its own units; the mask window moves up its texture by the share of it the picture slid down.
        float height = Picture.DrawSize.Y;
        float slid = height > 0f ? -Ingridient.LocalPosition.Y / height : 0f;
        float half = MaskTexture.Height / 2f;
        Picture.MaskSource = new Rect(0f, Math.Clamp(half * slid, 0f, half), MaskTexture.Width, half);
    }

    public void SetProgress(float value) => UpdateItem(value);

    public void UpdateMask(float value) => RaspingMask.LocalScale = RaspingMask.LocalScale with { X = -value };

    public Vector3 CurrentScale => _currentScale;
}
