using System.Globalization;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Common.Utils.Prefs;

/// <summary>
/// A local date-time stored as text such as "2024.03.05 02.07.09 PM +01:00" (12-hour clock with
/// AM/PM and the UTC offset), always with the invariant culture so a device language cannot change
/// the text. Seconds are kept, fractions are not. Text that does not match reads as the default.
/// </summary>
public sealed class SerializedPrefsTime(PreferencesStore store, string prefsName, DateTime defaultValue)
    : SerializedPrefsValue<DateTime>(store, prefsName, defaultValue)
{
    private const string TimeFormatter = "yyyy.MM.dd hh.mm.ss tt zzz";
    private static readonly CultureInfo Provider = CultureInfo.InvariantCulture;

    public const string TimeFormat = TimeFormatter;

    public override DateTime GetValue()
    {
        var text = Store.GetString(PrefsName, "");
        if (TryParse(text, out var value)) return value;
        // Absent or unreadable: the default as it would come back after a write.
        return TryParse(Format(DefaultValue), out var normalized) ? normalized : DefaultValue;
    }

    public override void SetValue(DateTime value) => Store.SetString(PrefsName, Format(value));

    // Always written as local time with the device's offset, so every stored text looks alike; a
    // UTC value stays the same instant.
    public static string Format(DateTime value)
    {
        var local = value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : value;
        return local.ToString(TimeFormatter, Provider);
    }

    /// <summary>Reads text in <see cref="TimeFormat"/> as local time; false for anything else.</summary>
    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrEmpty(text)) return false;
        // Without AdjustToUniversal the offset is applied and the result is local time.
        return DateTime.TryParseExact(text, TimeFormatter, Provider, DateTimeStyles.None, out value);
    }
}
