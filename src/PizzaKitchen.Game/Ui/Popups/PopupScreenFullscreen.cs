using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// A screen over the whole view: its backgrounds fade in, then its elements grow and its sprites
/// and labels fade in, each half of the show time; leaving runs the halves the other way round.
/// Faded things go back to the alpha they were designed with, recorded when the screen is made.
/// </summary>
public class PopupScreenFullscreen : AbstractPopupScreen
{
    /// <summary>Scene data: times and what fades or grows.</summary>
    internal float ShowTime = 0.4f;
    internal float HideTime = 0.2f;
    internal List<UniversalSprite> MainBG = new();
    internal List<Transform> Elems = new();
    internal List<SpriteRenderer> Sprites = new();
    internal List<TextLabel> Labels = new();
    protected readonly Dictionary<object, float> AlphaValues = new();

    /// <summary>Records the design alphas and hides everything that comes in.</summary>
    protected override void Awake()
    {
        foreach (var bg in MainBG) Record(bg, bg.Color.A, () => bg.SetAlpha(0f, 0f));
        foreach (var elem in Elems) elem.LocalScale = Vector3.Zero;
        foreach (var sprite in Sprites) Record(sprite, sprite.Color.A, () => sprite.SetAlpha(0f));
        foreach (var label in Labels) Record(label, label.Color.A, () => label.SetAlpha(0f));
    }

    protected void Record(object target, float alpha, Action hide)
    {
        AlphaValues[target] = alpha;
        hide();
    }

    protected float DesignAlpha(object target) => AlphaValues.GetValueOrDefault(target, 1f);

    /// <summary>The close button starts hidden and blocks the close, whatever its delay; it grows only when shown.</summary>
    protected override void CloseButtonPrepair()
    {
        if (CloseButton != null) CloseButtonInitStartState();
    }

    /// <summary>Hidden and not closable until it has grown.</summary>
    protected override void CloseButtonInitStartState()
    {
        KillCloseButtonTween();
        IsAvailableToClose = false;
        CloseButton!.LocalScale = Vector3.Zero;
    }

    /// <summary>Grows the close button over half the show time plus its delay, at once and with the default ease.</summary>
    public override void CloseButtonShow()
    {
        if (CloseButton == null) return;
        GrowCloseButton(ShowTime * 0.5f + CloseButtonShowTime, 0f, null);
    }

    private Routine? _animation;

    /// <summary>Runs the show routine; one animation at a time, so a show stopped by a hide never calls back late.</summary>
    protected override void OnShow(Action callback) => Animate(OnShowCoroutine(callback));

    /// <summary>Runs the hide routine, stopping a show still running.</summary>
    protected override void OnHide(Action callback) => Animate(OnHideCoroutine(callback));

    private void Animate(IEnumerator routine)
    {
        StopCoroutine(_animation);
        _animation = StartCoroutine(routine);
    }

    /// <summary>Backgrounds, then elements with sprites and labels (and the close button), then the callback.</summary>
    protected virtual IEnumerator OnShowCoroutine(Action callback)
    {
        float h = ShowTime * 0.5f;
        FadeBackgrounds(show: true, h);
        yield return Wait.Seconds(h);
        ScaleElements(1f, h);
        if (CloseButtonAutoShow) CloseButtonShow();
        FadeSpritesAndLabels(show: true, h);
        yield return Wait.Seconds(h);
        callback();
    }

    /// <summary>Elements, close button, sprites and labels out, then backgrounds, then the callback.</summary>
    protected virtual IEnumerator OnHideCoroutine(Action callback)
    {
        float h = HideTime * 0.5f;
        ScaleElements(0f, h);
        if (CloseButton != null)
        {
            KillCloseButtonTween();
            CloseButton.ScaleTo(0f, h);
        }
        FadeSpritesAndLabels(show: false, h);
        yield return Wait.Seconds(h);
        FadeBackgrounds(show: false, h);
        yield return Wait.Seconds(h);
        callback();
    }

    protected void FadeBackgrounds(bool show, float time)
    {
        foreach (var bg in MainBG)
            if (bg != null) bg.SetAlpha(show ? DesignAlpha(bg) : 0f, time);
    }

    protected void ScaleElements(float scale, float time)
    {
        foreach (var elem in Elems)
        {
            elem.KillTweens();
            elem.ScaleTo(scale, time);
        }
    }

    protected void FadeSpritesAndLabels(bool show, float time)
    {
        foreach (var sprite in Sprites) sprite.SetAlpha(show ? DesignAlpha(sprite) : 0f, time);
        foreach (var label in Labels) label.SetAlpha(show ? DesignAlpha(label) : 0f, time);
    }
}
