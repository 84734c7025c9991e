using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>
/// A wheel of the vehicle: it spins with the speed while riding; its tyre goes flat and is pumped
/// up a third at a time. "Blend" is the tyre's fill: 0 flat, 1 full (a pump overshoots to 1.3).
/// </summary>
public sealed class VehicleWheel : Component
{
    public const string WheelBreakSfxKey = "s_Gameplay.VantoRacing.WheelBroke";
    public const string WheelPumpSfxKey = "s_Gameplay.VantoRacing.AirPomped";
    public const string BlendParameter = "Blend";
    public const float PumpOvershoot = 1.3f;
    public const float PumpHalfTime = 0.2f;
    /// <summary>A flat tyre is this tall against a full one; its bottom stays on the road.</summary>
    public const float FlatHeight = 0.6f;

    [Inject] private VehicleRidingConfig _vehicleRidingConfig = null!;
    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal AnimationPlayer? WheelAnimator;
    internal Transform Rotating = null!;
    /// <summary>The tyre that goes flat: squashed towards the road as "Blend" drops (scene data; may be absent).</summary>
    internal Transform? Tyre;
    internal float TyreRadius = 0.4f;
    internal PizzaVehicle Vehicle = null!;

    private bool _isRiding;
    private Vector3 _rotatingAngle;
    private float _pumpValue;
    private float _blend = 1f;

    public bool IsRiding => _isRiding;
    public float PumpValue => _pumpValue;

    /// <summary>The tyre's fill as the animator reads it.</summary>
    public float Blend
    {
        get => _blend;
        private set
        {
            _blend = value;
            if (WheelAnimator != null && WheelAnimator.HasParameter(BlendParameter)) WheelAnimator.SetFloat(BlendParameter, value);
            if (Tyre == null) return;
            float h = FlatHeight + (1f - FlatHeight) * value;
            Tyre.LocalScale = new Vector3(1f + (1f - h) * 0.5f, h, 1f);
            Tyre.LocalPosition = new Vector3(0f, -TyreRadius * (1f - h), Tyre.LocalPosition.Z);
        }
    }

    /// <summary>Spins by the speed each tick (per tick, not per second).</summary>
    protected override void Update()
    {
        if (!_isRiding) return;
        _rotatingAngle.Z = Vehicle.Speed * _vehicleRidingConfig.Params.AngularVelocityMultipiler;
        Rotating.LocalEulerAngles -= _rotatingAngle;
    }

    public void StartRiding() => _isRiding = true;

    public void StopRiding() => _isRiding = false;

    /// <summary>The tyre goes flat: the bang, the spin stops and straightens.</summary>
    public void Break()
    {
        _soundManager.PlaySfx(WheelBreakSfxKey);
        _isRiding = false;
        Rotating.LocalEulerAngles = Vector3.Zero;
        Blend = _pumpValue;
    }

    /// <summary>One pump: the hiss, the tyre swells past full and settles a third fuller.</summary>
    public void Pump()
    {
        _soundManager.PlaySfx(WheelPumpSfxKey);
        float from = _pumpValue, to = _pumpValue + 1f / 3f;
        World.Tweens.Float(from, PumpOvershoot, PumpHalfTime, v => Blend = v).SetTarget(this)
            .OnComplete(() => World.Tweens.Float(PumpOvershoot, to, PumpHalfTime, v => Blend = v).SetTarget(this));
        _pumpValue = to;
    }

    public void Fixed()
    {
        _isRiding = true;
        Blend = 1f;
    }
}
