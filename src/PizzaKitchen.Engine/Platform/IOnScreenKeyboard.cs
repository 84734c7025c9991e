namespace PizzaKitchen.Engine.Platform;

/// <summary>The device's on-screen keyboard; a desktop has none.</summary>
public interface IOnScreenKeyboard
{
    /// <summary>The device can show an on-screen keyboard.</summary>
    bool IsSupported { get; }

    /// <summary>An on-screen keyboard is showing now.</summary>
    bool IsVisible { get; }

    /// <summary>Opens a keyboard showing <paramref name="text"/>; only when <see cref="IsSupported"/>.</summary>
    IKeyboardSession Open(string text, KeyboardType type, bool autocorrection, bool multiline, bool secure);
}
