using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>The one keyboard source of the game: it tells the fields which one has the focus and what is typed.</summary>
public interface ITextInput
{
    /// <summary>The whole current text, after each change.</summary>
    event Action<string> OnInput;
    /// <summary>A field took the focus.</summary>
    event Action<AbstactTextInputListener> OnActivate;
    /// <summary>A field lost the focus.</summary>
    event Action<AbstactTextInputListener> OnDeactivate;

    /// <summary>Gives the focus to the field and starts taking text for it from <paramref name="startText"/>.</summary>
    void StartInput(AbstactTextInputListener textInputListener, string startText = "", KeyboardType keyboardType = KeyboardType.Default);

    /// <summary>The focused field loses the focus.</summary>
    void StopInput();

    /// <summary>Replaces the text the source holds (a field's filtered text).</summary>
    void SetText(string text);
}
