using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// Tells the outline shader of a sprite packed into an atlas how large the sprite is within the
/// atlas texture, so the outline keeps its thickness.
/// </summary>
public sealed class RendererAtlasOutlining : Component
{
    public const string AtlasScaleProperty = "_atlasScale";

    /// <summary>Waits for the end of the first frame, when the sprite is settled, then applies the scale.</summary>
    protected override void Start() => StartCoroutine(Apply());

    private IEnumerator Apply()
    {
        yield return Wait.EndOfFrame;
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer?.Sprite is not { } sprite || !IsPacked(sprite)) yield break;
        var material = renderer.Material;
        var shader = material?.ShaderName;
        if (material != null && (shader == RendererExtensions.OutlineShader || shader == RendererExtensions.UniversalShader))
        {
            material.SetFloat(AtlasScaleProperty, AtlasScale(sprite));
            yield break;
        }
        World.Log.Write(LogLevel.Exception,
            $"Объект «{Name}»: не удалось применить AtlasScale обводки к SpriteRenderer, нет материала SpriteOutline/SpriteUniversal.", null);
    }

    /// <summary>A sprite is packed when it shows only part of its texture.</summary>
    public static bool IsPacked(Sprite sprite) =>
        sprite.SourceRect.Width < sprite.Texture.Width || sprite.SourceRect.Height < sprite.Texture.Height;

    /// <summary>The share of the atlas texture's width the sprite takes.</summary>
    public static float AtlasScale(Sprite sprite) => sprite.SourceRect.Width / sprite.Texture.Width;
}
