/*
 * Stores the vibration switch, which stays on when the saved JSON lacks it.
 */
namespace PizzaKitchen.Game.Common.Architecture;

public sealed class UserSettingsData
{
    public bool VibrationEnabled { get; set; } = true;
}
