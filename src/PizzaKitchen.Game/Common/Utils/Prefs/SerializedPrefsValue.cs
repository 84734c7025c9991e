using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Common.Utils.Prefs;

/// <summary>
/// One value of the preferences store with its key and default. Nothing is cached here: every read
/// and write goes to the store, so two wrappers over one key always agree.
/// </summary>
public abstract class SerializedPrefsValue<T>
{
    protected readonly PreferencesStore Store;

    protected SerializedPrefsValue(PreferencesStore store, string prefsName, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(prefsName);
        Store = store;
        PrefsName = prefsName;
        DefaultValue = defaultValue;
    }

    public string PrefsName { get; }
    public T DefaultValue { get; }

    public T Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public abstract T GetValue();
    public abstract void SetValue(T value);
}

/// <summary>Stored as an integer: 1 for true, 0 for false; any non-zero value reads as true.</summary>
public sealed class SerializedPrefsBool(PreferencesStore store, string prefsName, bool defaultValue)
    : SerializedPrefsValue<bool>(store, prefsName, defaultValue)
{
    public override bool GetValue() => Store.GetInt(PrefsName, DefaultValue ? 1 : 0) != 0;
    public override void SetValue(bool value) => Store.SetInt(PrefsName, value ? 1 : 0);
}

public sealed class SerializedPrefsInt(PreferencesStore store, string prefsName, int defaultValue)
    : SerializedPrefsValue<int>(store, prefsName, defaultValue)
{
    public override int GetValue() => Store.GetInt(PrefsName, DefaultValue);
    public override void SetValue(int value) => Store.SetInt(PrefsName, value);
}

public sealed class SerializedPrefsFloat(PreferencesStore store, string prefsName, float defaultValue)
    : SerializedPrefsValue<float>(store, prefsName, defaultValue)
{
    public override float GetValue() => Store.GetFloat(PrefsName, DefaultValue);
    public override void SetValue(float value) => Store.SetFloat(PrefsName, value);
}

/// <summary>A null default reads as empty text; writing null stores empty text, as the store does.</summary>
public sealed class SerializedPrefsString(PreferencesStore store, string prefsName, string defaultValue)
    : SerializedPrefsValue<string>(store, prefsName, defaultValue ?? "")
{
    public override string GetValue() => Store.GetString(PrefsName, DefaultValue);
    public override void SetValue(string value) => Store.SetString(PrefsName, value);
}
