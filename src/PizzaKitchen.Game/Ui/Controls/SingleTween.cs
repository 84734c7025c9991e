using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>Keeps at most one running tween: a new one kills the one held before.</summary>
public sealed class SingleTween
{
    private Tween? _cachedTween;

    public Tween? Current => _cachedTween;

    /// <summary>Kills the held tween and holds this one until it completes (its own completion callbacks run first).</summary>
    public void Set(Tween tween)
    {
        _cachedTween?.Kill();
        _cachedTween = tween;
        tween.OnComplete(() =>
        {
            if (ReferenceEquals(_cachedTween, tween)) _cachedTween = null;
        });
    }
}
