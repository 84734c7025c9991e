using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;

namespace PizzaKitchen.Game.Ui.Scroll;

/// <summary>Snaps a scroll area to the nearest whole step of its content when the finger is lifted.</summary>
public sealed class ScrollCloser : Component
{
    /// <summary>Lets a content length that is a whole number of steps count all of them.</summary>
    private const float StepSlack = 0.01f;

    private TouchItem? _subscribed;
    private Tween? _closingTween;

    /// <summary>The area it snaps (scene data).</summary>
    public ScrollArea? ScrollableArea { get; set; }

    /// <summary>The touch item whose press and release it follows (scene data).</summary>
    public TouchItem? ScrollItem { get; set; }

    /// <summary>World units per step (scene data); at most the content length.</summary>
    public float ScrollStep { get; set; } = 1f;

    /// <summary>Seconds of a snap (scene data).</summary>
    public float ClosingTime { get; set; } = 0.25f;

    /// <summary>A snap begins, with the step index and its time.</summary>
    public event Action<int, float>? OnStartScrollClosing;
    /// <summary>A snap ended, with the step index.</summary>
    public event Action<int>? OnStopScrollClosing;

    protected override void OnEnable()
    {
        _subscribed = ScrollItem;
        if (_subscribed == null) return;
        _subscribed.OnDown += StopClosing;
        _subscribed.OnRelease += Close;
    }

    protected override void OnDisable()
    {
        if (_subscribed == null) return;
        _subscribed.OnDown -= StopClosing;
        _subscribed.OnRelease -= Close;
        _subscribed = null;
    }

    private void StopClosing()
    {
        _closingTween?.Kill();
        _closingTween = null;
    }

    private void Close()
    {
        if (ScrollableArea is not { } area) return;
        // A step longer than the content still leaves one step, so the snap never divides by zero.
        int steps = Math.Max(1, (int)((MathF.Abs(area.ContentLength) + StepSlack) / ScrollStep));
        int index = (int)MathF.Round(area.Value * steps, MidpointRounding.ToEven);
        OnStartScrollClosing?.Invoke(index, ClosingTime);
        _closingTween?.Kill();
        _closingTween = World.Tweens.To(() => area.Value, v => area.Value = v, (float)index / steps, ClosingTime)
            .SetTarget(this)
            .OnComplete(() =>
            {
                _closingTween = null;
                OnStopScrollClosing?.Invoke(index);
            });
    }
}
