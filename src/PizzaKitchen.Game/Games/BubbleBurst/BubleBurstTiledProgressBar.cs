/*
 * Turns each new share into a short width tween on the tiled sprite, replacing the one still
 * running.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Games.BubbleBurst;

/// <summary>A row of tiles that grows to the share of its full width.</summary>
public class BubleBurstTiledProgressBar : BubleBurstProgressBar
{
    public const float GrowTime = 0.15f;

    // Scene data.
    internal SpriteRenderer TiledSprite = null!;
    /// <summary>
    /// Width at a share of 1; 5 pops of 20 give a quarter of it.
    /// </summary>
    internal float MaxWidth;

    private float _currentProgress;
    private Tween? _currentTweener;

    public float CurrentProgress => _currentProgress;

    public override void SetProgress(float progress)
    {
        if (MathF.Abs(progress - _currentProgress) < float.Epsilon) return;
        _currentProgress = progress;
        // Its OnKill clears the field, so this comes before the new tween is stored; growth
        // resumes from the width reached.
        _currentTweener?.Kill();
        var sprite = TiledSprite;
        _currentTweener = World.Tweens.To(() => sprite.Size.X, w => sprite.Size = new Vector2(w, sprite.Size.Y), MaxWidth * progress, GrowTime)
            .SetTarget(this).OnComplete(() => _currentTweener = null).OnKill(() => _currentTweener = null);
    }
}
