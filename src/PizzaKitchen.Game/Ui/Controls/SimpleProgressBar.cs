using System.Globalization;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>
/// The levels' progress bar: a mask whose local x scale is the fill (0..1), an optional value label
/// and an optional bubble that pulses on progress. Slides in and out along local y.
/// </summary>
public sealed class SimpleProgressBar : Component
{
    public const float DefaultFillTime = 0.5f;
    public const float RefreshPulse = 1.2f;
    public const float PulseHalfTime = 0.1f;
    public const string MaxSeparator = " / ";

    private Tween? _moveTween;
    private Tween? _pulsingTween;
    private Tween? _slideTween;
    private Vector3 _currentScale;

    /// <summary>Its local x scale is the fill (scene data).</summary>
    public Transform Mask { get; set; } = null!;
    public TextLabel? Label { get; set; }
    public Transform? PulsingBubble { get; set; }
    /// <summary>The label reads "value / max" instead of "value".</summary>
    public bool FormatMaxValue { get; set; }
    /// <summary>Local y of the hidden bar.</summary>
    public float ProgressBarHeight { get; set; }

    /// <summary>The mask's scale as <see cref="RefreshTick"/> last read it.</summary>
    public Vector3 CurrentScale => _currentScale;

    /// <summary>Pulses when asked, tweens the fill to value / max (unless max is 0) and writes the label.</summary>
    public void Refresh(int value, int maxValue, bool needPulse, float time = DefaultFillTime) =>
        Refresh(value, maxValue, needPulse, time, forgetWhenDone: true);

    /// <summary>The same, keeping the finished fill tween; the stamina value is not used.</summary>
    public void Refresh(int value, int maxValue, float staminaValue, bool needPulse, float time = DefaultFillTime) =>
        Refresh(value, maxValue, needPulse, time, forgetWhenDone: false);

    private void Refresh(int value, int maxValue, bool needPulse, float time, bool forgetWhenDone)
    {
        _moveTween?.Kill();
        _moveTween = null;
        if (needPulse) Pulse(RefreshPulse);
        if (maxValue != 0)
        {
            var tween = Mask.ScaleX((float)value / maxValue, time);
            if (forgetWhenDone) tween.OnComplete(() => _moveTween = null);
            _moveTween = tween;
        }
        if (Label != null)
        {
            var text = value.ToString(CultureInfo.InvariantCulture);
            Label.Text = FormatMaxValue ? text + MaxSeparator + maxValue.ToString(CultureInfo.InvariantCulture) : text;
        }
    }

    /// <summary>Sets the fill at once; a max of (nearly) 0 changes nothing.</summary>
    public void RefreshTick(float value, float maxValue)
    {
        _currentScale = Mask.LocalScale;
        if (MathF.Abs(maxValue) < 0.001f) return;
        Mask.LocalScale = new Vector3(value / maxValue, _currentScale.Y, _currentScale.Z);
    }

    /// <summary>The bubble grows to the factor and back, 0.1 s each way.</summary>
    public void Pulse(float factor)
    {
        _pulsingTween?.Kill();
        _pulsingTween = null;
        if (PulsingBubble == null) return;
        _pulsingTween = World.Tweens.Sequence()
            .Append(PulsingBubble.ScaleTo(factor, PulseHalfTime))
            .Append(PulsingBubble.ScaleTo(1f, PulseHalfTime));
    }

    public void Show(float time)
    {
        GameObject.SetActive(true);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, ProgressBarHeight, p.Z);
        Slide(0f, time);
    }

    /// <summary>Slides the bar away; it stays active.</summary>
    public void Hide(float time) => Slide(ProgressBarHeight, time);

    private void Slide(float y, float time)
    {
        _slideTween?.Kill();
        _slideTween = Transform.LocalMoveY(y, time);
    }
}
