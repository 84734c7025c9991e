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

/// <summary>One opened on-screen keyboard: the text it holds and whether it is still open.</summary>
public interface IKeyboardSession
{
    /// <summary>The whole text typed so far; setting it replaces what the keyboard shows.</summary>
    string Text { get; set; }

    /// <summary>True while the keyboard is open; false once the player closed it or it was switched off.</summary>
    bool Active { get; set; }
}

/// <summary>The kind of keys an on-screen keyboard offers.</summary>
public enum KeyboardType
{
    Default,
    NumbersAndPunctuation,
    NumberPad,
    EmailAddress,
}

/// <summary>No on-screen keyboard (the desktop's, and the headless host's unless a test scripts one).</summary>
public sealed class NoOnScreenKeyboard : IOnScreenKeyboard
{
    public static readonly NoOnScreenKeyboard Instance = new();

    private NoOnScreenKeyboard() { }

    public bool IsSupported => false;
    public bool IsVisible => false;

    public IKeyboardSession Open(string text, KeyboardType type, bool autocorrection, bool multiline, bool secure) =>
        throw new InvalidOperationException("This device has no on-screen keyboard.");
}
