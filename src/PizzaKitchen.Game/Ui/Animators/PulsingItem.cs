using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Animators;

/// <summary>Breathes while enabled: from its own scale to a target scale and back, as often as asked.</summary>
public class PulsingItem : Component
{
    /// <summary>Scene data.</summary>
    internal Vector3 TargetScale = new(1.2f, 1.2f, 1f);
    internal float Duration = 1f;
    internal int LoopCount = -1;
    internal LoopType LoopType = LoopType.Yoyo;

    private Tween? _tween;
    private Vector3 _startScale;

    /// <summary>Records the designed scale.</summary>
    protected override void Awake() => _startScale = Transform.LocalScale;

    /// <summary>Back to the designed scale, then the loop.</summary>
    protected override void OnEnable()
    {
        Transform.LocalScale = _startScale;
        _tween = Transform.ScaleTo(TargetScale, Duration).SetLoops(LoopCount, LoopType);
    }

    /// <summary>Stops the loop where it is.</summary>
    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
    }
}
