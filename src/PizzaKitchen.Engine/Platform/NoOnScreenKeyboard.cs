namespace PizzaKitchen.Engine.Platform;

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
