using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>The vehicle's body: it rocks while riding, tilts when a tyre goes flat and bounces at each pump.</summary>
public sealed class VehicleBody : Component
{
    public const float BreakAngle = -6f;
    public const float BreakTime = 0.5f;
    public const float PumpAngle = 2f;
    public const float PumpTime = 0.5f;

    [Inject] private VehicleRidingConfig _vehicleRidingConfig = null!;

    private Tween? _inclinationTween;
    private bool _isActive;

    public bool IsRocking => _isActive;

    /// <summary>Rocking on (when it is off): to half the amplitude one way, then back and forth across the whole amplitude for ever.</summary>
    public void StartInclineLoop()
    {
        if (_isActive) return;
        _isActive = true;
        var data = _vehicleRidingConfig.Params;
        float a = data.BodyRideInclinationAmplitude, t = data.BodyRideInclinationTime;
        _inclinationTween = Transform.LocalRotateTo(new Vector3(0f, 0f, -a / 2f), t).OnComplete(() =>
        {
            if (_isActive) _inclinationTween = Transform.LocalRotateTo(new Vector3(0f, 0f, a), t).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        });
    }

    public void StopIncline()
    {
        if (!_isActive) return;
        _isActive = false;
        _inclinationTween?.Kill();
        _inclinationTween = null;
    }

    /// <summary>The flat tyre's tilt.</summary>
    public void Break() => Transform.LocalRotateTo(new Vector3(0f, 0f, BreakAngle), BreakTime);

    /// <summary>A small bounce up at each pump.</summary>
    public void Pump() => Transform.LocalRotateTo(Transform.LocalEulerAngles + new Vector3(0f, 0f, PumpAngle), PumpTime).SetEase(Ease.OutBounce);
}
