using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.App;

/// <summary>
/// The load screen with a fixed show delay and a minimum time on screen: it stays up at least
/// <see cref="MinLoadTime"/> from the request, however fast the scene loads. Times are taken from the
/// unscaled game clock, which only moves forward with the ticks (never the wall clock, which can jump).
/// </summary>
public class CustomLoadscreenManager : LoadscreenManager
{
    public const float MinLoadTime = 1.5f;
    /// <summary>Seconds from the request to the scene load; <see cref="LoadscreenManager.LoadScreenShowTime"/> is not read.</summary>
    public const float ShowDelay = 1.05f;
    /// <summary>The part of the minimum time that is left once the scene load starts.</summary>
    public const float MinTimeAfterStart = MinLoadTime - ShowDelay;
    public const float DefaultFadeInTime = 0.3f;
    public const float DefaultFadeOutTime = 0.3f;

    // Unscaled seconds at which the scene load was started.
    private double _startLoadTime;

    /// <summary>Seconds of the fade-out after the minimum time, before the screen counts as hidden.</summary>
    public float FadeOutTime { get; set; } = DefaultFadeOutTime;

    protected override float FadeInTime => DefaultFadeInTime;

    protected override IEnumerator ShowCoroutine(LevelId nextLevel, Action callback)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.SecondsRealtime(ShowDelay);
        _startLoadTime = Time.UnscaledTimeAsDouble;
        yield return Wait.EndOfFrame;
        callback();
    }

    protected override IEnumerator HideCoroutine(Action callback)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.SecondsRealtime(LoadScreenHideTime);
        yield return Wait.EndOfFrame;
        double shown = Time.UnscaledTimeAsDouble - _startLoadTime;
        float rest = (float)(MinTimeAfterStart - shown);
        if (rest > 0f) yield return Wait.SecondsRealtime(rest);
        if (FadeOut(FadeOutTime) is { } fade && FadeOutTime > 0f) yield return fade.WaitForCompletion();
        IsLoadScreenShowed = false;
        callback();
    }
}
