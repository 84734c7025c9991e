using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>
/// Vibration, switched by the saved vibration setting. A repeat runs on an unscaled tween
/// sequence; any new call, single or repeated, ends a repeat still running.
/// </summary>
public class VibrationController : IInitializable
{
    [Inject] private World _world = null!;
    [Inject] private ISavesService _savesService = null!;
    // Tests and other platforms may bind their own; the desktop stand-in otherwise.
    [Inject(Optional = true)] private AbstractPlatformVibration? _platformVibration = null;
    private Sequence? _sequence;

    /// <summary>True while a repeat sequence runs.</summary>
    public bool IsRepeating => _sequence is { IsActive: true };

    public void Initialize() => _platformVibration ??= new DesktopVibration(_world.Log);

    /// <summary>
    /// Vibrates <paramref name="cycles"/> times (once when below 2), each time for
    /// <paramref name="vibrationTimeMilliseconds"/>, with <paramref name="cycleDelayMilliseconds"/>
    /// between the end of one and the start of the next. Nothing at all while the setting is off.
    /// </summary>
    public void Vibrate(int vibrationTimeMilliseconds, VibrationImpact vibrationImpact = VibrationImpact.Medium,
        int cycles = 1, int cycleDelayMilliseconds = 0)
    {
        if (!_savesService.UserSettings.VibrationSettings.VibrationEnabled) return;
        var platform = _platformVibration ??= new DesktopVibration(_world.Log);
        KillSequence();
        platform.Stop();
        platform.Vibrate(vibrationTimeMilliseconds, vibrationImpact);
        if (cycles < 2) return;

        float step = (Math.Max(0, cycleDelayMilliseconds) + Math.Max(0, vibrationTimeMilliseconds)) * 0.001f;
        var sequence = _world.Tweens.Sequence().SetUpdate(unscaledTime: true);
        for (int i = 1; i < cycles; i++)
        {
            sequence.AppendInterval(step);
            sequence.AppendCallback(() => platform.Vibrate(vibrationTimeMilliseconds, vibrationImpact));
        }
        sequence.OnKill(() => { if (_sequence == sequence) _sequence = null; });
        _sequence = sequence;
    }

    private void KillSequence()
    {
        var running = _sequence;
        _sequence = null;
        running?.Kill();
    }
}
