using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>The dimming behind a board hint: it fades in and swallows touches while shown.</summary>
public class Shadow : Component
{
    public const float FadeTime = 0.2f;

    private Tween? _tween;

    /// <summary>Alpha of the dimming while shown (scene data).</summary>
    public float ShowAlpha { get; internal set; } = 0.5f;
    /// <summary>The dimming: a sprite or a drawn rectangle (scene data).</summary>
    public Renderer Sprite { get; internal set; } = null!;
    public Collider? Collider { get; internal set; }

    public bool IsShown { get; private set; }

    public void Show()
    {
        IsShown = true;
        _tween?.Kill();
        _tween = Sprite.FadeTo(ShowAlpha, FadeTime).SetEase(Ease.Linear);
        if (Collider != null) Collider.Enabled = true;
    }

    public void Hide()
    {
        IsShown = false;
        _tween?.Kill();
        _tween = Sprite.FadeTo(0f, FadeTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (Collider != null) Collider.Enabled = false;
        });
    }
}
