namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The vibration switch ("VibrationEnabled" of the saves record, on in a new one).</summary>
public sealed class VibrationSettings
{
    private readonly UserSettingsData _data;
    private readonly Action _save;

    public VibrationSettings(UserSettingsData data, Action save)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _save = save ?? throw new ArgumentNullException(nameof(save));
    }

    /// <summary>Raised after the switch was set and saved.</summary>
    public event Action? OnVibrationStateChanged;

    public bool VibrationEnabled => _data.VibrationEnabled;

    public bool IsEnabled
    {
        get => _data.VibrationEnabled;
        set => SetVibrationState(value);
    }

    /// <summary>Stores the switch, saves the record, then tells the listeners.</summary>
    public void SetVibrationState(bool state)
    {
        _data.VibrationEnabled = state;
        _save();
        OnVibrationStateChanged?.Invoke();
    }
}
