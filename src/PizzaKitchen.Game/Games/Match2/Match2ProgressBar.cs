using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>The steps of the current match: a fill moved along its local y from 0 (empty) to the end (full).</summary>
public class Match2ProgressBar : Component
{
    public const float DefaultEndPos = 8.65f;
    public const float MoveTime = 0.5f;

    // Scene data.
    internal Transform MaskBar = null!;
    public float EndPos { get; internal set; } = DefaultEndPos;

    private Tween? _tween;

    /// <summary>Moves the fill to the share (0 to 1) in 0.5 s.</summary>
    public virtual void ShowProgress(float progress)
    {
        _tween?.Kill();
        _tween = MaskBar.LocalMoveY(EndPos * progress, MoveTime).OnComplete(() => _tween = null);
    }

    /// <summary>Empties the bar at once.</summary>
    public virtual void ResetProgress()
    {
        _tween?.Kill();
        _tween = null;
        MaskBar.LocalPosition = MaskBar.LocalPosition with { Y = 0f };
    }
}
