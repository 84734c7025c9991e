using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The settings screen: the fullscreen show, with the authors list's background stretched between
/// its two border marks as the elements grow. It never grows a close button, so its template leaves
/// that field empty and a <see cref="PopupCloseButton"/> closes it.
/// </summary>
public class PopupSettings : PopupScreenFullscreen
{
    public const float AuthorsBgMargin = 0.5f;

    /// <summary>Scene data: the list's background (sliced) and the marks of its top and bottom.</summary>
    internal SpriteRenderer AuthorsBg = null!;
    internal Transform TopBorder = null!;
    internal Transform LowerBorder = null!;

    /// <summary>Backgrounds, then elements, sprites, labels and the list's background size; no close button.</summary>
    protected override IEnumerator OnShowCoroutine(Action callback)
    {
        float h = ShowTime * 0.5f;
        FadeBackgrounds(show: true, h);
        yield return Wait.Seconds(h);
        ScaleElements(1f, h);
        FadeSpritesAndLabels(show: true, h);
        AuthorsBg.Size = new Vector2(AuthorsBg.Size.X, TopBorder.Position.Y - LowerBorder.Position.Y + AuthorsBgMargin);
        yield return Wait.Seconds(h);
        callback();
    }
}
