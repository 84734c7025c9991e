/*
 * Runs the reveal as one coroutine, started by PlayCompletedAnimation on icons that Init has
 * prepared. Tweens only start here; the fixed waits between them keep the steps in order, so a
 * changed tween time needs its wait changed too. The waits add up to 5.35 seconds plus 0.25 per
 * icon, so three icons take about 6.1 seconds before the scroll moves.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Cards;

// The reveal of a pizza just unlocked: the marker's sprites start large and clear, the icons of
// what the pizza brings rise into a row, wobble, fly into the pizza, and the marker comes back.
public partial class PizzaForm
{
    /// <summary>Where an icon waits below the card, in front of it.</summary>
    public static readonly Vector3 RevealStart = new(0f, -7f, -10f);
    public const float RevealStartScale = 1.5f;
    public const float RevealIconScale = 3f;
    /// <summary>The distance between neighbouring icons in the row.</summary>
    public const float RevealIconSpacing = 4f;
    public const float RevealZ = -10f;
    public const float MarkerStartScale = 3f;

    /// <summary>The local x of icon <paramref name="k"/> of <paramref name="n"/> in the row: centred, <see cref="RevealIconSpacing"/> apart.</summary>
    public static float RevealIconX(int k, int n) => (k - (n - 1) / 2f) * RevealIconSpacing;

    private IEnumerator CompleteAnimationYield(Action<bool>? callBack, Func<Tween?> moveScrollToNewPos)
    {
        // Inactive children are included so that the hidden friend heads are cleared and later
        // restored with the marker.
        var markerSprites = NewIndicator?.GetComponentsInChildren<SpriteRenderer>(includeInactive: true) ?? new List<SpriteRenderer>();
        foreach (var sprite in markerSprites)
        {
            sprite.SetAlpha(0f);
            sprite.Transform.LocalScale = new Vector3(MarkerStartScale);
        }
        SetBadgesScale(0f);
        yield return Wait.Seconds(0.1f);

        AccessIndicatorButtons?.SetActive(true);
        AccessIndicatorOutlines?.SetActive(true);
        ScaleBadges(1f, 0.1f);

        int n = _newIngridientList.Count;
        for (int k = 0; k < n; k++)
        {
            var icon = _newIngridientList[k];
            icon.GameObject.SetActive(true);
            yield return Wait.Seconds(0.25f);
            // For three icons x is -4, 0 and 4; for two, -2 and 2. These are units of the preview
            // point, whose 2.9 scale makes the gap 11.6 on the card. The move outlasts the 0.25
            // wait, so neighbours rise overlapped.
            icon.Transform.LocalMoveTo(new Vector3(RevealIconX(k, n), 0f, RevealZ), 0.75f);
            icon.Transform.ScaleTo(RevealIconScale, 0.25f).SetEase(Ease.OutSine);
        }
        yield return Wait.Seconds(0.75f);

        // Six yoyo loops of 0.1 take 0.6 seconds, inside the 1 second wait, and the even count
        // ends at the starting angle.
        foreach (var icon in _newIngridientList)
            icon.Transform.LocalRotateTo(new Vector3(0f, 0f, 10f), 0.1f).SetEase(Ease.Linear).SetLoops(6, LoopType.Yoyo);
        yield return Wait.Seconds(1f);

        foreach (var icon in _newIngridientList)
        {
            icon.Transform.LocalMoveTo(new Vector3(0f, 0f, RevealZ), 0.5f);
            icon.Transform.ScaleTo(0f, 0.5f);
        }
        yield return Wait.Seconds(0.5f);

        ScaleBadges(0f, 0.5f);
        yield return Wait.Seconds(0.5f);

        // Switches the marker on while the badges are at zero and its sprites are still clear, so
        // nothing pops. It must precede GotPS, which sits under the marker.
        Refresh();
        ScaleBadges(1f, 0.5f);
        foreach (var sprite in markerSprites)
        {
            sprite.SetAlpha(1f, 0.5f);
            sprite.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.InCubic);
        }
        GotPS?.Play();
        yield return Wait.Seconds(0.5f);

        UnlockFx?.Play();
        yield return Wait.Seconds(1.5f);
        yield return Wait.Seconds(0.5f);

        var parent = Transform.Parent;
        // Taken out of the row, the card is not carried along while the scroll moves.
        Transform.SetParent(null);
        // A null tween ends the wait at once.
        var tween = moveScrollToNewPos();
        while (tween is { IsPlaying: true }) yield return null;
        Transform.SetParent(parent);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
        callBack?.Invoke(false);
    }

    private void SetBadgesScale(float scale)
    {
        if (AccessIndicatorButtons != null) AccessIndicatorButtons.Transform.LocalScale = new Vector3(scale);
        if (AccessIndicatorOutlines != null) AccessIndicatorOutlines.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>
    /// Returns as soon as the tweens start; a caller that needs the final size must wait out the
    /// time itself.
    /// </summary>
    private void ScaleBadges(float scale, float time)
    {
        AccessIndicatorButtons?.Transform.ScaleTo(scale, time);
        AccessIndicatorOutlines?.Transform.ScaleTo(scale, time);
    }
}
