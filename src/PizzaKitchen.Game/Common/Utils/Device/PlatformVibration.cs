using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>How strong a vibration feels.</summary>
public enum VibrationImpact
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}

/// <summary>The device's vibration motor.</summary>
public abstract class AbstractPlatformVibration
{
    public abstract void Vibrate(int vibrationTimeMilliseconds, VibrationImpact vibrationImpact);
    public abstract void Stop();

    /// <summary>Motor strength from 1 to 255, as the phones take it.</summary>
    public static int GetAmplitude(VibrationImpact vibrationImpact) => vibrationImpact switch
    {
        VibrationImpact.Light => 1,
        VibrationImpact.Heavy => 255,
        _ => 127,
    };
}

/// <summary>The desktop has no motor: each call is written to the engine log.</summary>
public sealed class DesktopVibration(EngineLog log) : AbstractPlatformVibration
{
    public override void Vibrate(int vibrationTimeMilliseconds, VibrationImpact vibrationImpact) =>
        log.Info($"Vibrate {vibrationTimeMilliseconds} ms, amplitude {GetAmplitude(vibrationImpact)}");

    public override void Stop() => log.Info("Vibration stopped");
}

/// <summary>A platform without vibration.</summary>
public sealed class EditorVibration : AbstractPlatformVibration
{
    public override void Vibrate(int vibrationTimeMilliseconds, VibrationImpact vibrationImpact) { }
    public override void Stop() { }
}
