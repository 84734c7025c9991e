using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>Stopped in front of an obstacle: the engine quiet, the brake sound, no rocking, down to 0 in 1 s; then the obstacle's turn.</summary>
public sealed class VehiclePauseBehaviour : VehicleBehaviour
{
    public const float StopTime = 1f;
    public const float EngineFadeTime = 0.5f;

    public override void InitState(PizzaVehicle vehicle, VehicleRidingData data)
    {
        vehicle.SoundManager.StopSound(SoundKeyType.tag, PizzaVehicle.VehicleSfxGroup, EngineFadeTime);
        vehicle.SoundManager.PlaySfx(PizzaVehicle.VehicleStopSfxKey);
        vehicle.VehicleBody.StopIncline();
        SpeedTo(vehicle, 0f, StopTime, Tween.DefaultEase);
        vehicle.CheckObstacle();
    }
}
