using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Animators;

/// <summary>One pulse: up to a scale, hold, back down, hold.</summary>
public record struct PulseSettings(float PulseStr, float SizeUpTime, Ease UpEase, float MaxSizeTime, float SizeDownTime, Ease DownEase, float MinSizeTime)
{
    public static readonly PulseSettings Default = new(1.1f, 0.3f, Ease.OutQuad, 0.1f, 0.3f, Ease.InQuad, 0.4f);
}
