using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The language screen: backgrounds and decorations fade in together, then the language buttons
/// grow; leaving shrinks the buttons first. It shows no close button of its own.
/// </summary>
public class PopupLanguages : PopupScreenFullscreen
{
    /// <summary>Scene data: decorations faded with the backgrounds.</summary>
    internal List<SpriteRenderer> BgDecor = new();

    /// <summary>Records and hides the backgrounds and decorations only; elements, sprites and labels are left as built.</summary>
    protected override void Awake()
    {
        foreach (var bg in MainBG)
            if (bg != null) Record(bg, bg.Color.A, () => bg.SetAlpha(0f, 0f));
        foreach (var decor in BgDecor) Record(decor, decor.Color.A, () => decor.SetAlpha(0f));
    }

    /// <summary>Backgrounds and decorations, then the elements, then the callback.</summary>
    protected override IEnumerator OnShowCoroutine(Action callback)
    {
        float h = ShowTime * 0.5f;
        FadeBackgrounds(show: true, h);
        foreach (var decor in BgDecor) decor.SetAlpha(DesignAlpha(decor), h);
        yield return Wait.Seconds(h);
        ScaleElements(1f, h);
        yield return Wait.Seconds(h);
        callback();
    }

    /// <summary>Elements, then backgrounds and decorations, then the callback.</summary>
    protected override IEnumerator OnHideCoroutine(Action callback)
    {
        float h = HideTime * 0.5f;
        ScaleElements(0f, h);
        yield return Wait.Seconds(h);
        FadeBackgrounds(show: false, h);
        foreach (var decor in BgDecor) decor.SetAlpha(0f, h)?.SetEase(Ease.Linear);
        yield return Wait.Seconds(h);
        callback();
    }
}
