using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>
/// An integer between two arrows: a tap steps once, holding one arrow repeats at the interval the
/// rate line gives for the time held (up to <see cref="MaxHoldSeconds"/>). An interval of 0 or less
/// steps once per frame.
/// </summary>
public abstract class AbstractIntArrowPicker : Component
{
    public const float MaxHoldSeconds = 3f;
    public const string DefaultFormat = "{0}";

    private int _value;
    private bool _valueUpPressed;
    private bool _valueDownPressed;
    private float _onDownTimer;
    private float _tickTimer;

    public string FormatString { get; set; } = DefaultFormat;
    public TextLabel? ValueLabel { get; set; }
    public TouchItem? ValueDownUiItem { get; set; }
    public TouchItem? ValueUpUiItem { get; set; }

    /// <summary>The value shown at creation and after <see cref="Reset"/>.</summary>
    protected abstract int DefaultValue { get; }
    protected abstract int MinValue { get; }
    protected abstract int MaxValue { get; }
    /// <summary>While false the arrows do nothing.</summary>
    protected abstract bool IsAvailable { get; }
    /// <summary>Seconds per repeat step for a hold time in seconds.</summary>
    protected abstract EquationOfLine TickUpdateRate { get; }

    /// <summary>Clamped to the bounds and shown through the format.</summary>
    public int Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, MinValue, MaxValue);
            if (ValueLabel != null) ValueLabel.Text = string.Format(CultureInfo.InvariantCulture, FormatString, _value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public float HoldSeconds => _onDownTimer;

    /// <summary>Subscribes to both arrows; call the base when overriding.</summary>
    protected override void OnEnable()
    {
        if (ValueDownUiItem != null)
        {
            ValueDownUiItem.OnDown += ValueDownOnDown;
            ValueDownUiItem.OnClick += ValueDonwOnClick;
            ValueDownUiItem.OnRelease += ValueDownOnRelease;
        }
        if (ValueUpUiItem != null)
        {
            ValueUpUiItem.OnDown += ValueUpOnDown;
            ValueUpUiItem.OnClick += ValueUpOnClick;
            ValueUpUiItem.OnRelease += ValueUpOnRelease;
        }
    }

    /// <summary>Unsubscribes from both arrows; call the base when overriding.</summary>
    protected override void OnDisable()
    {
        if (ValueDownUiItem != null)
        {
            ValueDownUiItem.OnDown -= ValueDownOnDown;
            ValueDownUiItem.OnClick -= ValueDonwOnClick;
            ValueDownUiItem.OnRelease -= ValueDownOnRelease;
        }
        if (ValueUpUiItem != null)
        {
            ValueUpUiItem.OnDown -= ValueUpOnDown;
            ValueUpUiItem.OnClick -= ValueUpOnClick;
            ValueUpUiItem.OnRelease -= ValueUpOnRelease;
        }
    }

    /// <summary>Shows the default value.</summary>
    protected override void Awake() => Value = DefaultValue;

    public void Reset() => Value = DefaultValue;

    /// <summary>Zeroes the hold timer when neither arrow is held.</summary>
    public void ResetTimer()
    {
        if (!_valueUpPressed && !_valueDownPressed) _onDownTimer = 0f;
    }

    protected override void Update()
    {
        if (!IsAvailable || _valueUpPressed == _valueDownPressed) return;
        float dt = Time.DeltaTime;
        _onDownTimer = Math.Clamp(_onDownTimer + dt, 0f, MaxHoldSeconds);
        _tickTimer += dt;
        int step = _valueUpPressed ? 1 : -1;
        float interval = TickUpdateRate.GetY(_onDownTimer);
        if (interval <= 0f)
        {
            _tickTimer = 0f;
            Value += step;
            return;
        }
        while (_tickTimer > interval)
        {
            _tickTimer -= interval;
            Value += step;
        }
    }

    /// <summary>The up arrow went down.</summary>
    protected virtual void ValueUpOnDown() => Press(ref _valueUpPressed);
    /// <summary>The up arrow was tapped.</summary>
    protected virtual void ValueUpOnClick() => Tap(1);
    /// <summary>The up arrow was let go.</summary>
    protected virtual void ValueUpOnRelease() => Let(ref _valueUpPressed);
    /// <summary>The down arrow went down.</summary>
    protected virtual void ValueDownOnDown() => Press(ref _valueDownPressed);
    /// <summary>The down arrow was tapped.</summary>
    protected virtual void ValueDonwOnClick() => Tap(-1);
    /// <summary>The down arrow was let go.</summary>
    protected virtual void ValueDownOnRelease() => Let(ref _valueDownPressed);

    private void Press(ref bool pressed)
    {
        if (!IsAvailable) return;
        if (!_valueUpPressed && !_valueDownPressed) _onDownTimer = 0f;
        pressed = true;
    }

    private void Let(ref bool pressed)
    {
        if (IsAvailable) pressed = false;
    }

    /// <summary>A short tap that made no repeat step still steps once.</summary>
    private void Tap(int step)
    {
        if (IsAvailable && _tickTimer < TickUpdateRate.GetY(0f)) Value += step;
    }
}
