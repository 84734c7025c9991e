namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The player's settings inside the saves record; every change saves the record.</summary>
public sealed class UserSettings
{
    public UserSettings(UserSettingsData data, Action save)
    {
        VibrationSettings = new VibrationSettings(data, save);
    }

    public VibrationSettings VibrationSettings { get; }
}
