/*
 * Plays the gift reveal as a coroutine of timed steps, each wait leaving room for the tweens
 * before it. ResetAnimation must come first, since the steps grow parts that it has shrunk to
 * zero. The caller decides when to call GiftReact or GiftOpen; the callback runs about 4.4 s after
 * opening starts, when the close button is fully grown.
 */
using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>The gift's animation: it wobbles at a tap and opens on the third, then the icon, the stars and the buttons grow in.</summary>
public class CrosspromoBigIconShowAnimation : Component
{
    internal Transform Gift = null!;
    internal Transform IconParent = null!;
    internal List<Transform> Stars = new();
    internal Transform DownloadButton = null!;
    internal Transform CloseButton = null!;
    private Sequence? _pulse;

    public void ResetAnimation()
    {
        Gift.KillTweens();
        Gift.LocalScale = System.Numerics.Vector3.One;
        Gift.GameObject.SetActive(true);
        foreach (var t in Stars.Append(IconParent).Append(DownloadButton).Append(CloseButton))
        {
            t.KillTweens();
            t.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        }
        // The pulse loops without an end of its own, so the reset kills it by its handle.
        _pulse?.Kill();
        _pulse = null;
    }

    public void GiftReact() => Gift.PunchScale(new System.Numerics.Vector3(0.15f, 0.15f, 0f), 0.4f).SetTarget(Gift);

    public void GiftOpen(Action callback) => StartCoroutine(OpenYield(callback));

    private IEnumerator OpenYield(Action callback)
    {
        GiftReact();
        yield return Wait.Seconds(1.1f);
        Gift.GameObject.SetActive(false);
        yield return Wait.Seconds(0.2f);
        IconParent.ScaleTo(1f, 0.7f).SetEase(Ease.OutBack).SetTarget(IconParent);
        yield return Wait.Seconds(0.7f);
        for (int i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i];
            // Each star starts 0.1 s after the one before: the fifth waits 0.4 s and takes 0.45 s,
            // just inside the 0.9 s wait below.
            star.ScaleTo(1.5f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f * i).SetTarget(star)
                .OnComplete(() => star.ScaleTo(1f, 0.15f).SetTarget(star));
        }
        yield return Wait.Seconds(0.9f);
        DownloadButton.ScaleTo(1f, 0.7f).SetEase(Ease.OutBack).SetTarget(DownloadButton);
        yield return Wait.Seconds(1f);
        CloseButton.ScaleTo(1f, 0.5f).SetTarget(CloseButton).OnComplete(callback);
        // One round lasts 2.8 s: 2 s of rest, then 0.4 s up and 0.4 s back.
        _pulse = World.Tweens.Sequence().AppendInterval(2f).Append(DownloadButton.ScaleTo(1.1f, 0.4f).SetLoops(2, LoopType.Yoyo)).SetLoops(-1).SetTarget(DownloadButton);
    }
}
