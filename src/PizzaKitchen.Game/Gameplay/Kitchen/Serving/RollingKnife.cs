using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The pizza cutter: its wheel spins while it rolls along a cut, with a blur shown over it.</summary>
public sealed class RollingKnife : Component
{
    /// <summary>Seconds of one turn of the wheel.</summary>
    public const float TurnTime = 0.25f;

    // Scene data.
    internal Transform Rotor = null!;
    internal GameObject? Mask;

    private Tween? _rotatingTween;

    public Transform Wheel => Rotor;

    /// <summary>True while the wheel spins.</summary>
    public bool IsRolling => _rotatingTween is { IsActive: true };

    public void StartRotating()
    {
        Mask?.SetActive(true);
        _rotatingTween?.Kill();
        _rotatingTween = Rotor.LocalRotateBy(new Vector3(0f, 0f, -360f), TurnTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    public void StopRotating()
    {
        Mask?.SetActive(false);
        _rotatingTween?.Kill();
        _rotatingTween = null;
    }
}
