using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>
/// Fades of any colourable component: toolkit sprites, shapes and text labels
/// (<see cref="PizzaKitchen.Engine.Text.TextLabel"/> is one). Sprite renderers have their own in
/// <see cref="RendererExtensions"/>, which behave the same.
/// </summary>
public static class AtlasSpriteExtensions
{
    /// <summary>Fades the alpha over <paramref name="time"/> s (linear), or sets it at once when time is 0 or less and returns null.</summary>
    public static Tweener<float>? SetAlpha(this IColorable target, float alpha, float time = 0f, Action? completeCallback = null) =>
        ColorFade.Alpha(target, alpha, time, completeCallback);

    public static Tweener<Color>? SetColor(this IColorable target, Color color, float time = 0f, Action? completeCallback = null) =>
        ColorFade.Color(target, color, time, completeCallback);
}
