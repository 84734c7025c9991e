using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// An on-screen keyboard a test plays the player's part on: it opens when asked, takes typed text
/// and is closed by the "player" (<see cref="Close"/>), as a phone's keyboard would be.
/// </summary>
public sealed class ScriptedKeyboard : IOnScreenKeyboard
{
    public bool IsSupported { get; set; } = true;
    public bool IsVisible => Current is { Active: true };

    /// <summary>The keyboard opened last, or none.</summary>
    public Session? Current { get; private set; }

    /// <summary>How many keyboards were opened.</summary>
    public int Opened { get; private set; }

    public IKeyboardSession Open(string text, KeyboardType type, bool autocorrection, bool multiline, bool secure)
    {
        Opened++;
        return Current = new Session(text, type, autocorrection, multiline, secure);
    }

    /// <summary>The player types: characters append and '\b' takes the last one off. Fails with no keyboard open.</summary>
    public void Type(string typed)
    {
        var session = Current is { Active: true } s ? s : throw new InvalidOperationException("No keyboard is open.");
        var text = session.Text;
        foreach (var c in typed) text = c == '\b' ? text[..Math.Max(0, text.Length - 1)] : text + c;
        session.Text = text;
    }

    /// <summary>The player closes the keyboard.</summary>
    public void Close()
    {
        if (Current != null) Current.Active = false;
    }

    public sealed class Session(string text, KeyboardType type, bool autocorrection, bool multiline, bool secure) : IKeyboardSession
    {
        public string Text { get; set; } = text;
        public bool Active { get; set; } = true;
        public KeyboardType Type { get; } = type;
        public bool Autocorrection { get; } = autocorrection;
        public bool Multiline { get; } = multiline;
        public bool Secure { get; } = secure;
    }
}
