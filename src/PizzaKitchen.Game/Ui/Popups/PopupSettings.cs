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
    public const float AuthorsBgMargin = 1.3f;

    /// <summary>Scene data: the list's background (sliced) and the marks of its top and bottom.</summary>
    internal SpriteRenderer _authorsBg = null!;
    internal Transform _topBorder = null!;
    internal Transform _lowerBorder = null!;

    /// <summary>Backgrounds, then elements, sprites, labels and the list's background size; no close button.</summary>
    protected override IEnumerator OnShowCoroutine(Action callback)
    {
        float h = showTime * 0.5f;
        FadeBackgrounds(show: true, h);
        yield return Wait.Seconds(h);
        ScaleElements(1f, h);
        FadeSpritesAndLabels(show: true, h);
        _authorsBg.Size = new Vector2(_authorsBg.Size.X, _topBorder.Position.Y - _lowerBorder.Position.Y + AuthorsBgMargin);
        yield return Wait.Seconds(h);
        callback();
    }
}
