using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>
/// A progress bar whose target <see cref="Value"/> (0..1) is drawn through a shown value that moves
/// to it at a constant speed: <see cref="FullChangeTime"/> seconds for the whole range.
/// </summary>
public abstract class AbstractProgressBar : Component
{
    private Tween? _valueTween;

    public event Action<float> OnValueChanged = delegate { };

    public TextLabel? ProgressBarLabel { get; set; }

    /// <summary>Seconds for a change over the whole range; 0 or less is instant.</summary>
    public float FullChangeTime { get; set; }

    /// <summary>The value being drawn (not clamped when set at once).</summary>
    public float VisualValue { get; set; }

    /// <summary>The target value, always in 0..1.</summary>
    public float Value { get; private set; }

    public bool IsAnimating => _valueTween != null;

    public void SetValue(float value, string? text = null)
    {
        if (FullChangeTime <= 0f)
        {
            SetValueInstant(value, text);
            return;
        }
        StopTween();
        SetValueInner(value, text);
        float duration = MathF.Abs(Value - VisualValue) * FullChangeTime;
        _valueTween = World.Tweens.To(() => VisualValue, v =>
            {
                VisualValue = v;
                Refresh();
            }, Value, duration)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() => _valueTween = null);
    }

    public void SetValueInstant(float value, string? text = null)
    {
        StopTween();
        VisualValue = value;
        SetValueInner(value, text);
        Refresh();
    }

    public void StopTween()
    {
        _valueTween?.Kill();
        _valueTween = null;
    }

    public void SetText(string text)
    {
        if (ProgressBarLabel != null) ProgressBarLabel.Text = text;
    }

    /// <summary>Draws <see cref="VisualValue"/>.</summary>
    protected abstract void Refresh();

    private void SetValueInner(float value, string? text)
    {
        if (text != null) SetText(text);
        Value = Mathf.Clamp01(value);
        OnValueChanged(Value);
    }
}
