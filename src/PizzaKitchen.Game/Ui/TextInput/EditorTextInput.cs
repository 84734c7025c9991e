using System.Text;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>The keyboard source over a desktop keyboard: the characters typed in each tick.</summary>
public class EditorTextInput : AbstractTextInput
{
    private const char Backspace = '\b';
    private const char LineFeed = '\n';
    private const char CarriageReturn = '\r';

    [Inject] private World _world = null!;

    private readonly StringBuilder _typed = new();

    /// <summary>Applies the tick's characters in order: Backspace takes the last one off, Enter drops the focus, the rest append.</summary>
    public override void Tick()
    {
        var typed = _world.Input.InputString;
        if (CurrentTextInputListener == null || typed.Length == 0) return;
        _typed.Clear().Append(CurrentText);
        foreach (var c in typed)
        {
            switch (c)
            {
                case Backspace:
                    RemoveLast();
                    break;
                case LineFeed or CarriageReturn:
                    // What came before the Enter in this tick still reaches the field.
                    Report();
                    StopInput();
                    break;
                default:
                    _typed.Append(c);
                    break;
            }
        }
        Report();
    }

    private void Report()
    {
        if (_typed.Equals(CurrentText.AsSpan())) return;
        CurrentText = _typed.ToString();
        InputEvent(CurrentText);
    }

    // A character outside the basic plane is two UTF-16 units: both go, or half of it would stay.
    private void RemoveLast()
    {
        int n = _typed.Length;
        if (n == 0) return;
        _typed.Length = n >= 2 && char.IsLowSurrogate(_typed[n - 1]) && char.IsHighSurrogate(_typed[n - 2]) ? n - 2 : n - 1;
    }
}
