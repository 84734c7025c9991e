using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>The zoom tween every framing of the ride and of client hunting uses.</summary>
public static class RideCamera
{
    public static Tweener<float> ZoomTo(this CameraZoom zoom, float value, float time) =>
        zoom.World.Tweens.To(() => zoom.Zoom, v => zoom.Zoom = v, value, time).SetTarget(zoom);
}
