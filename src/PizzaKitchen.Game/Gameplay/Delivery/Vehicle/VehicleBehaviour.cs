using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>What every vehicle behaviour shares: the speed tween it started, killed when its state is left.</summary>
public abstract class VehicleBehaviour : IVehicleBehaviour
{
    private Tween? _tween;

    public abstract void InitState(PizzaVehicle vehicle, VehicleRidingData data);

    public virtual void Update(PizzaVehicle vehicle, VehicleRidingData data) { }

    public void DeInitState(PizzaVehicle vehicle)
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>Tweens the vehicle's speed from where it is to <paramref name="speed"/>.</summary>
    protected void SpeedTo(PizzaVehicle vehicle, float speed, float time, Ease ease) =>
        _tween = vehicle.World.Tweens.To(() => vehicle.Speed, v => vehicle.Speed = v, speed, time).SetEase(ease).SetTarget(vehicle);
}
