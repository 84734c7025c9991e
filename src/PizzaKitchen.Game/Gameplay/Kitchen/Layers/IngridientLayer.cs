using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>
/// One ingredient's picture on a bowl, a pan or a pizza: a group of sprites shown by a progress from
/// 0 (hidden) to 1 (shown). Alpha follows the progress; with a shown pose the root also moves and
/// scales from the hidden pose to the shown one. A hidden layer stays active: only pose and alpha change.
/// </summary>
public class IngridientLayer : Component
{
    public const float HarvestFadeTime = 0.4f;

    /// <summary>The ingredient this layer shows (scene data).</summary>
    public IngridientId IngridientId { get; internal set; }

    /// <summary>Drawn above every ordinary layer when the holder orders it (scene data).</summary>
    public bool IngridientLayerTop { get; internal set; }

    /// <summary>The sprites whose alpha follows the progress (scene data).</summary>
    internal readonly List<SpriteRenderer> Sprites = new();

    /// <summary>Extra sprites made opaque whenever the layer is animated (scene data; may be empty).</summary>
    internal readonly List<SpriteRenderer> SpritesHarvest = new();

    /// <summary>
    /// The part that moves and scales; the layer's own transform when not set. Moving layers keep it
    /// (and their poses) below the layer's object, so the holder's ordering of that object is not undone by the moves.
    /// </summary>
    internal Transform? LayerRoot;

    /// <summary>The shown and hidden poses (world position, local scale); without a shown pose the layer only fades.</summary>
    internal Transform? ShowedWp;
    internal Transform? HiddenWp;

    internal Ease Ease = Ease.OutQuad;
    internal float ShowedAlpha = 1f;
    internal float HiddenAlpha;

    private Transform Root => LayerRoot ?? Transform;
    private bool HasPose => ShowedWp != null && HiddenWp != null;

    public void Show(float time) => Show(time, 1f);

    public void Hide(float time) => Show(time, 0f);

    /// <summary>Tweens to the pose of <paramref name="progress"/>; running tweens on the layer are left to run.</summary>
    public void Show(float time, float progress)
    {
        GameObject.SetActive(true);
        foreach (var sprite in SpritesHarvest) sprite.FadeTo(1f, HarvestFadeTime).SetEase(Ease.Linear);
        var alpha = AlphaAt(progress);
        foreach (var sprite in Sprites) sprite.FadeTo(alpha, time).SetEase(Ease.Linear);
        if (!HasPose) return;
        Root.ScaleTo(ScaleAt(progress), time).SetEase(Ease);
        Root.MoveTo(PositionAt(progress), time).SetEase(Ease);
    }

    public void ShowMomentary() => ShowMomentary(1f);

    public void HideMomentary() => ShowMomentary(0f);

    public void ShowMomentary(float progress)
    {
        GameObject.SetActive(true);
        SetAlpha(AlphaAt(progress));
        if (!HasPose) return;
        Root.LocalScale = ScaleAt(progress);
        Root.Position = PositionAt(progress);
    }

    public void SetAlpha(float value)
    {
        foreach (var sprite in Sprites) sprite.Color = sprite.Color.WithAlpha(value);
    }

    /// <summary>Tints the sprites to the colour's red, green and blue; each keeps its own alpha.</summary>
    public void PaintSprites(Color color, float time)
    {
        foreach (var sprite in Sprites)
        {
            var from = sprite.Color;
            World.Tweens.Float(0f, 1f, time, t =>
            {
                var now = sprite.Color;
                sprite.Color = new Color(from.R + (color.R - from.R) * t, from.G + (color.G - from.G) * t, from.B + (color.B - from.B) * t, now.A);
            }).SetEase(Ease.Linear).SetTarget(sprite);
        }
    }

    private float AlphaAt(float progress) => HiddenAlpha + (ShowedAlpha - HiddenAlpha) * progress;

    private Vector3 ScaleAt(float progress) => Vector3.Lerp(HiddenWp!.LocalScale, ShowedWp!.LocalScale, progress);

    private Vector3 PositionAt(float progress) => Vector3.Lerp(HiddenWp!.Position, ShowedWp!.Position, progress);
}
