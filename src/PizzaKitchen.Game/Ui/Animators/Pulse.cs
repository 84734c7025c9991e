using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Animators;

/// <summary>An endless pulse of an object's scale up to an absolute top and back to where it was.</summary>
public class Pulse : Component
{
    /// <summary>Scene data: what pulses (this object when not set), how, and whether it starts by itself.</summary>
    public Transform? PulseObject;
    internal PulseSettings PulseSettings = PulseSettings.Default;
    internal bool StartPulse;

    private Sequence? _pulseTween;
    private Vector3 _baseScale = Vector3.One;

    public float PulseStr
    {
        get => PulseSettings.PulseStr;
        set => PulseSettings.PulseStr = value;
    }

    public bool IsPulsing => _pulseTween != null;

    private Transform Target => PulseObject ?? Transform;

    /// <summary>Starts pulsing when the scene asked for it.</summary>
    protected override void Start()
    {
        if (StartPulse) DoPulse();
    }

    /// <summary>Takes the current scale as the base; starts the pulse unless one runs already.</summary>
    public void DoPulse()
    {
        _baseScale = Target.LocalScale;
        if (_pulseTween != null) return;
        var s = PulseSettings;
        _pulseTween = World.Tweens.Sequence()
            .Append(Target.ScaleTo(new Vector3(s.PulseStr, s.PulseStr, 1f), s.SizeUpTime).SetEase(s.UpEase))
            .AppendInterval(s.MaxSizeTime)
            .Append(Target.ScaleTo(_baseScale, s.SizeDownTime).SetEase(s.DownEase))
            .AppendInterval(s.MinSizeTime)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(Target);
    }

    /// <summary>Stops a running pulse and puts the base scale back at once.</summary>
    public void Stop()
    {
        if (_pulseTween == null) return;
        _pulseTween.Kill();
        _pulseTween = null;
        Target.LocalScale = _baseScale;
    }

    public void RestartPulse()
    {
        Stop();
        DoPulse();
    }

    /// <summary>Replaces every value; a running pulse keeps its old ones until the next start.</summary>
    public void UpdateSettings(PulseSettings settings) => PulseSettings = settings;
}
