using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>
/// Colour fades of sprite renderers and fades of the game's sprite shader effects. Every operation
/// takes (value, time = 0, completeCallback = null): with a positive time it returns a linear tween
/// whose completion runs the callback; otherwise it sets the value at once and returns null.
/// A shader effect on a renderer whose material lacks the effect logs an error and changes nothing.
/// </summary>
public static class RendererExtensions
{
    public const string GrayscaleShader = "Custom/Sprite/SpriteGrayscale";
    public const string OutlineShader = "Custom/Sprite/SpriteOutline";
    public const string ColoringShader = "Custom/Sprite/SpriteColoring";
    /// <summary>Carries every effect at once.</summary>
    public const string UniversalShader = "Custom/Sprite/SpriteUniversal";

    public const string GrayscaleFactor = "_GrayscaleFactor";
    public const string OutlineThickness = "_OutlineThickness";
    public const string OutlineColor = "_OutlineColor";
    public const string TextureColor = "_TextureColor";
    public const string TextureColorTransition = "_TextureColorTransition";

    public static Tweener<float>? SetAlpha(this SpriteRenderer renderer, float alpha, float time = 0f, Action? completeCallback = null) =>
        ColorFade.Alpha(renderer, alpha, time, completeCallback);

    public static Tweener<Color>? SetColor(this SpriteRenderer renderer, Color color, float time = 0f, Action? completeCallback = null) =>
        ColorFade.Color(renderer, color, time, completeCallback);

    /// <summary>0 shows the sprite in colour, 1 fully grey; clamped to [0, 1].</summary>
    public static Tweener<float>? SetGrayscale(this SpriteRenderer renderer, float value, float time = 0f, Action? completeCallback = null) =>
        FadeFloat(renderer, nameof(SetGrayscale), GrayscaleShader, GrayscaleFactor, Mathf.Clamp01(value), time, completeCallback);

    public static Tweener<float>? SetOutlineThickness(this SpriteRenderer renderer, float value, float time = 0f, Action? completeCallback = null) =>
        FadeFloat(renderer, nameof(SetOutlineThickness), OutlineShader, OutlineThickness, Mathf.Clamp01(value), time, completeCallback);

    public static Tweener<Color>? SetOutlineColor(this SpriteRenderer renderer, Color color, float time = 0f, Action? completeCallback = null) =>
        FadeColor(renderer, nameof(SetOutlineColor), OutlineShader, OutlineColor, color, time, completeCallback);

    /// <summary>Fades only the outline's alpha (clamped); its other channels stay as they were when the fade began.</summary>
    public static Tweener<float>? SetOutlineAlpha(this SpriteRenderer renderer, float alpha, float time = 0f, Action? completeCallback = null)
    {
        var material = EffectMaterial(renderer, nameof(SetOutlineAlpha), OutlineShader);
        if (material == null) return null;
        alpha = Mathf.Clamp01(alpha);
        if (time <= 0f)
        {
            material.SetColor(OutlineColor, material.GetColor(OutlineColor).WithAlpha(alpha));
            return null;
        }
        var start = material.GetColor(OutlineColor);
        // The getter runs once, when the tween starts: that is the colour the fade keeps.
        var tween = renderer.World.Tweens.To(
            () => (start = material.GetColor(OutlineColor)).A,
            a => material.SetColor(OutlineColor, start.WithAlpha(a)),
            alpha, time).SetTarget(renderer);
        return ColorFade.Finish(tween, completeCallback);
    }

    public static Tweener<Color>? SetTextureColor(this SpriteRenderer renderer, Color color, float time = 0f, Action? completeCallback = null) =>
        FadeColor(renderer, nameof(SetTextureColor), ColoringShader, TextureColor, color, time, completeCallback);

    public static Tweener<float>? SetTextureColorTransition(this SpriteRenderer renderer, float value, float time = 0f, Action? completeCallback = null) =>
        FadeFloat(renderer, nameof(SetTextureColorTransition), ColoringShader, TextureColorTransition, Mathf.Clamp01(value), time, completeCallback);

    private static Tweener<float>? FadeFloat(SpriteRenderer renderer, string operation, string shader, string property,
        float value, float time, Action? completeCallback) =>
        Fade(renderer, operation, shader, value, time, completeCallback,
            m => m.GetFloat(property), (m, v) => m.SetFloat(property, v), (tweens, get, set) => tweens.To(get, set, value, time));

    private static Tweener<Color>? FadeColor(SpriteRenderer renderer, string operation, string shader, string property,
        Color color, float time, Action? completeCallback) =>
        Fade(renderer, operation, shader, color, time, completeCallback,
            m => m.GetColor(property), (m, v) => m.SetColor(property, v), (tweens, get, set) => tweens.To(get, set, color, time));

    /// <summary>
    /// The one body of the effect fades: the value at once when there is no time, else a linear
    /// tween of the material property, targeted at the renderer. <paramref name="tween"/> makes the
    /// tween of the value's type from the property's getter and setter.
    /// </summary>
    private static Tweener<T>? Fade<T>(SpriteRenderer renderer, string operation, string shader, T value, float time,
        Action? completeCallback, Func<Material, T> get, Action<Material, T> set,
        Func<TweenManager, Func<T>, Action<T>, Tweener<T>> tween) where T : struct
    {
        var material = EffectMaterial(renderer, operation, shader);
        if (material == null) return null;
        if (time <= 0f)
        {
            set(material, value);
            return null;
        }
        var tweener = tween(renderer.World.Tweens, () => get(material), v => set(material, v)).SetTarget(renderer);
        return ColorFade.Finish(tweener, completeCallback);
    }

    /// <summary>The renderer's material when its shader has the effect (its own shader or the universal one); else logs and null.</summary>
    private static Material? EffectMaterial(SpriteRenderer renderer, string operation, string shader)
    {
        var material = renderer.Material;
        var shaderName = material?.ShaderName ?? Material.DefaultSpriteShader;
        if (material != null && (shaderName == shader || shaderName == UniversalShader)) return material;
        renderer.World.Log.Write(LogLevel.Exception,
            $"Не удалось выполнить {operation} для объекта «{renderer.Name}»: у него неподходящий материал «{shaderName}». " +
            $"Нужен материал «{shader}» или «{UniversalShader}».", null);
        return null;
    }
}
