/*
 * Brings a page in and out as two coroutines that a popup starts or yields on. Each waits as long
 * as its own tweens last, so a caller that yields on one page's exit can start the next page's
 * entrance without overlap.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>A page of the rate popup with pages: it fades its pictures and texts in and grows its objects, and the reverse.</summary>
public abstract class AbstractRatePopupPage : Component
{
    public const float ShowHideTime = 0.4f;

    /// <summary>Scene data.</summary>
    internal List<Transform> ScaledObjects = new();
    internal List<SpriteRenderer> Sprites = new();
    internal List<TextLabel> Labels = new();

    public IEnumerator Show()
    {
        float half = ShowHideTime * 0.5f;
        // Alpha and scale are zeroed before the page is activated, so it can't flash at full size.
        SetAlpha(0f);
        foreach (var item in ScaledObjects) item.LocalScale = Vector3.Zero;
        GameObject.SetActive(true);
        // The fade takes the whole 0.4 s, while the objects grow only in the second 0.2 s.
        Fade(1f, ShowHideTime);
        yield return Wait.Seconds(half);
        foreach (var item in ScaledObjects) item.ScaleTo(Vector3.One, half);
        yield return Wait.Seconds(half);
    }

    public IEnumerator Hide()
    {
        float half = ShowHideTime * 0.5f;
        foreach (var item in ScaledObjects) item.ScaleTo(Vector3.Zero, half);
        yield return Wait.Seconds(half);
        Fade(0f, half);
        yield return Wait.Seconds(half);
        // Comes last, after 0.2 s of shrinking and 0.2 s of fading, which an earlier switch-off
        // would hide.
        GameObject.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        foreach (var sprite in Sprites) sprite.Color = sprite.Color.WithAlpha(alpha);
        foreach (var label in Labels) label.Color = label.Color.WithAlpha(alpha);
    }

    private void Fade(float to, float time)
    {
        foreach (var sprite in Sprites) sprite.FadeTo(to, time);
        foreach (var label in Labels) label.FadeTo(to, time);
    }
}
