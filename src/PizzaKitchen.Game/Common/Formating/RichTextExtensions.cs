using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Formating;

/// <summary>
/// Colour, opacity and visible-character changes of labels, at once or over a time with a linear
/// tween, then a completion callback. Unlike the sprite fades, a change at once (time &lt;= 0)
/// calls back at once too: popups chain their next step on it.
/// </summary>
public static class RichTextExtensions
{
    public static Tweener<float>? SetAlpha(this TextLabel textMesh, float alpha, float time = 0f, Action? completeCallback = null)
    {
        if (time > 0f) return ColorFade.Alpha(textMesh, alpha, time, completeCallback);
        textMesh.Color = textMesh.Color.WithAlpha(alpha);
        completeCallback?.Invoke();
        return null;
    }

    public static Tweener<Color>? SetColor(this TextLabel textMesh, Color color, float time = 0f, Action? completeCallback = null)
    {
        if (time > 0f) return ColorFade.Color(textMesh, color, time, completeCallback);
        textMesh.Color = color;
        completeCallback?.Invoke();
        return null;
    }

    /// <summary>Tweens from the characters shown now (all printed ones when there is no limit) to <paramref name="count"/>.</summary>
    public static Tweener<int>? SetMaxVisibleCharacters(this TextLabel textMesh, int count, float time = 0f, Action? completeCallback = null)
    {
        if (time <= 0f)
        {
            textMesh.MaxVisibleCharacters = count;
            completeCallback?.Invoke();
            return null;
        }
        var tween = textMesh.World.Tweens.To(
            () => Math.Min(textMesh.MaxVisibleCharacters, textMesh.Layout.CharacterCount),
            v => textMesh.MaxVisibleCharacters = v, count, time).SetTarget(textMesh);
        return ColorFade.Finish(tween, completeCallback);
    }

    /// <summary>
    /// A sequence through the gradient's keys lasting <paramref name="time"/>: a first key at 0 is
    /// set at once, each next key is tweened to over its share of the time (the last one takes what
    /// is left), then the callback.
    /// </summary>
    public static Sequence SetGradientColor(this TextLabel target, Gradient gradient, float time, Action? completeCallback = null)
    {
        var sequence = target.World.Tweens.Sequence().SetTarget(target);
        var keys = gradient.ColorKeys;
        float built = 0f, previous = 0f;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (i == 0 && key.Time <= 0f)
            {
                target.Color = key.Color;
                previous = key.Time;
                continue;
            }
            float duration = i == keys.Count - 1 ? time - built : (key.Time - previous) * time;
            duration = MathF.Max(0f, duration);
            sequence.Append(target.ColorTo(key.Color, duration));
            built += duration;
            previous = key.Time;
        }
        sequence.AppendCallback(() => completeCallback?.Invoke());
        return sequence;
    }
}
