using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.App;

/// <summary>
/// The load screen, on the load-screen template; kept across loads by the project container. The
/// level changer calls <see cref="Show"/> at an accepted request (its callback starts the scene
/// load) and <see cref="Hide"/> once the new scene is loaded.
/// <para>
/// Waits count unscaled time: a level that pauses the game clock (time scale 0) must not freeze the
/// screen. Only one routine runs at a time: a show started while the last hide still runs cancels
/// that hide (its callback never comes), so a quick second load keeps the screen up.
/// </para>
/// </summary>
public class LoadscreenManager : Component
{
    public const float DefaultShowTime = 0.1f;
    public const float DefaultHideTime = 0.1f;

    private bool _isLoadScreenShowed;
    private Routine? _routine;

    /// <summary>Seconds between the request and the scene load.</summary>
    public float LoadScreenShowTime { get; set; } = DefaultShowTime;

    /// <summary>Seconds between the loaded scene and the screen going away.</summary>
    public float LoadScreenHideTime { get; set; } = DefaultHideTime;

    /// <summary>The visible screen (scene data of the template).</summary>
    internal GameObject? ScreenObject;

    /// <summary>Its look: the fade and the animated figures; optional.</summary>
    internal LoadscreenView? View;

    /// <summary>Whether the screen is up; setting it shows or hides the screen object.</summary>
    public virtual bool IsLoadScreenShowed
    {
        get => _isLoadScreenShowed;
        set
        {
            _isLoadScreenShowed = value;
            ScreenObject?.SetActive(value);
        }
    }

    /// <summary>Seconds of the fade-in that starts with <see cref="Show"/>.</summary>
    protected virtual float FadeInTime => LoadScreenShowTime;

    protected override void Awake() => IsLoadScreenShowed = ScreenObject is { ActiveSelf: true };

    /// <summary>Puts the screen up at once, starts <see cref="ShowCoroutine"/>; returns <see cref="LoadScreenShowTime"/>.</summary>
    public float Show(LevelId levelForLoad, Action callback)
    {
        IsLoadScreenShowed = true;
        View?.FadeTo(1f, FadeInTime);
        Run(ShowCoroutine(levelForLoad, callback), callback);
        return LoadScreenShowTime;
    }

    /// <summary>Starts <see cref="HideCoroutine"/>; returns <see cref="LoadScreenHideTime"/>.</summary>
    public float Hide(Action callback)
    {
        Run(HideCoroutine(callback), callback);
        return LoadScreenHideTime;
    }

    protected virtual IEnumerator ShowCoroutine(LevelId nextLevel, Action callback)
    {
        yield return Wait.SecondsRealtime(LoadScreenShowTime);
        callback();
    }

    protected virtual IEnumerator HideCoroutine(Action callback)
    {
        var fade = FadeOut(LoadScreenHideTime);
        yield return Wait.SecondsRealtime(LoadScreenHideTime);
        fade?.Complete();
        IsLoadScreenShowed = false;
        callback();
    }

    /// <summary>Fades the screen out; null when it has no view.</summary>
    protected Engine.Tweens.Tween? FadeOut(float seconds) => View?.FadeTo(0f, seconds);

    private void Run(IEnumerator routine, Action callback)
    {
        _routine?.Stop();
        _routine = null;
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            // Without a live object no routine would ever call back, and the changer would wait forever.
            World.Log.Warning("Loadscreen: the screen object is inactive; going on without it.");
            IsLoadScreenShowed = false;
            callback();
            return;
        }
        _routine = StartCoroutine(routine);
    }
}
