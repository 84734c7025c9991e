using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Ui;

/// <summary>
/// Scrolls an area slowly to its end by itself after a delay. A touch on the area stops it; a
/// repeatable one starts again a delay after each touch, any other stays stopped once stopped or done.
/// </summary>
public sealed class AutoScrolling : Component
{
    public const float DefaultStartScrollingDelay = 1f;
    public const float DefaultScrollSpeed = 0.75f;

    private bool _scrollCompleted;
    private TouchItem? _subscribed;
    private Tween? _scrollTweener;

    /// <summary>What is scrolled (scene data).</summary>
    public ScrollArea? ScrollableArea { get; set; }

    /// <summary>Seconds before scrolling starts or restarts.</summary>
    public float StartScrollingDelay { get; set; } = DefaultStartScrollingDelay;

    /// <summary>World units of content per second.</summary>
    public float ScrollSpeed { get; set; } = DefaultScrollSpeed;

    /// <summary>Starts when first active.</summary>
    public bool AutoStart { get; set; } = true;

    /// <summary>Starts again after each touch.</summary>
    public bool RepeatableScroll { get; set; }

    /// <summary>The scroll reached its end or was stopped.</summary>
    public bool ScrollCompleted => _scrollCompleted;

    public bool IsScrolling => _scrollTweener != null;

    protected override void OnEnable()
    {
        _subscribed = ScrollableArea?.BackgroundUIItem;
        if (_subscribed == null) return;
        _subscribed.OnRelease += ScrollComplete;
        _subscribed.OnDown += StopAutoScroll;
    }

    protected override void OnDisable()
    {
        if (_subscribed == null) return;
        _subscribed.OnRelease -= ScrollComplete;
        _subscribed.OnDown -= StopAutoScroll;
        _subscribed = null;
    }

    protected override void Start()
    {
        if (AutoStart) Invoke(nameof(StartAutoScroll), StartScrollingDelay);
    }

    public void StartAutoScroll()
    {
        if (_scrollCompleted || _scrollTweener != null || ScrollableArea is not { } area) return;
        // Speed in 0..1 value per second: the content's scrollable distance sets it.
        float speed = ScrollSpeed / (area.ContentLength - area.VisibleAreaLength);
        Tween? tween = null;
        tween = World.Tweens.To(() => area.Value, v => area.Value = v, 1f, speed)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnKill(() =>
            {
                if (_scrollTweener != tween) return;
                _scrollTweener = null;
                _scrollCompleted = true;
            });
        _scrollTweener = tween;
    }

    public void StopAutoScroll()
    {
        CancelInvoke(nameof(StartAutoScroll));
        if (_scrollTweener is { IsPlaying: true } tween) tween.Kill();
    }

    public void ScrollComplete()
    {
        if (RepeatableScroll) _scrollCompleted = false;
        CancelInvoke(nameof(StartAutoScroll));
        Invoke(nameof(StartAutoScroll), StartScrollingDelay);
    }

    public void Reset()
    {
        _scrollTweener?.Kill();
        _scrollCompleted = false;
        if (ScrollableArea != null) ScrollableArea.Value = 0f;
    }
}
