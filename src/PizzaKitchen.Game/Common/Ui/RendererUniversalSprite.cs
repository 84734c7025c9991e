using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// The sprite-renderer kind of <see cref="UniversalSprite"/>: <see cref="SetSprite"/> picks from its
/// own list of pictures, by the picture's name within its folder ("SoundOn" for "Ui/SoundOn").
/// </summary>
public sealed class RendererUniversalSprite : UniversalSprite
{
    /// <summary>The renderer it drives (scene data).</summary>
    public SpriteRenderer SpriteRenderer { get; set; } = null!;

    /// <summary>The pictures <see cref="SetSprite"/> may choose from, first match wins.</summary>
    public List<Sprite> SwitchableSprites { get; } = new();

    public override Color Color
    {
        get => SpriteRenderer.Color;
        set => SpriteRenderer.Color = value;
    }

    public override Tween? SetColor(Color color, float time, Action? completeCallback = null) => SpriteRenderer.SetColor(color, time, completeCallback);

    public override Tween? SetAlpha(float alpha, float time, Action? completeCallback = null) => SpriteRenderer.SetAlpha(alpha, time, completeCallback);

    public override void SetSprite(string spriteName)
    {
        foreach (var sprite in SwitchableSprites)
        {
            if (!string.Equals(NameOf(sprite), spriteName, StringComparison.Ordinal)) continue;
            SpriteRenderer.Sprite = sprite;
            return;
        }
    }

    /// <summary>A picture's name without its folder.</summary>
    public static string NameOf(Sprite sprite) => sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..];
}
