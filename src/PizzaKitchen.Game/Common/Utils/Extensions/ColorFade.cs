using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>
/// The one colour fade behind every SetAlpha and SetColor: with a positive time a linear tween that
/// runs the callback when it completes; otherwise the value is set at once, no tween and no callback.
/// </summary>
internal static class ColorFade
{
    public static Tweener<float>? Alpha(IColorable target, float alpha, float time, Action? completeCallback)
    {
        if (time <= 0f)
        {
            target.Color = target.Color.WithAlpha(alpha);
            return null;
        }
        // FadeTo writes only the alpha, so the other channels stay as they are at each step.
        return Finish(target.FadeTo(alpha, time), completeCallback);
    }

    public static Tweener<Color>? Color(IColorable target, Color color, float time, Action? completeCallback)
    {
        if (time <= 0f)
        {
            target.Color = color;
            return null;
        }
        return Finish(target.ColorTo(color, time), completeCallback);
    }

    /// <summary>Linear ease and the completion callback, the same for every fade of the game.</summary>
    public static T Finish<T>(T tween, Action? completeCallback) where T : Tween
    {
        tween.SetEase(Ease.Linear);
        if (completeCallback != null) tween.OnComplete(completeCallback);
        return tween;
    }
}
