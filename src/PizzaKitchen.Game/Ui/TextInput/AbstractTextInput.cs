using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>The keyboard source's focus and text; the derived sources read a keyboard in <see cref="Tick"/>.</summary>
public abstract class AbstractTextInput : ITextInput, ITickable
{
    public event Action<string> OnInput = delegate { };
    public event Action<AbstactTextInputListener> OnActivate = delegate { };
    public event Action<AbstactTextInputListener> OnDeactivate = delegate { };

    /// <summary>The text as the source knows it.</summary>
    protected string CurrentText { get; set; } = "";
    /// <summary>The field that has the focus.</summary>
    protected AbstactTextInputListener? CurrentTextInputListener { get; private set; }

    /// <summary>Hands the focus to the field, then takes its text; the base ignores the keyboard type.</summary>
    public virtual void StartInput(AbstactTextInputListener textInputListener, string startText = "", KeyboardType keyboardType = KeyboardType.Default)
    {
        ActivateInputListener(textInputListener);
        CurrentText = startText ?? "";
    }

    /// <summary>The focused field (when there is one) loses the focus and is forgotten.</summary>
    public virtual void StopInput()
    {
        var current = CurrentTextInputListener;
        CurrentTextInputListener = null;
        if (current != null) OnDeactivate(current);
    }

    /// <summary>Replaces the text the source holds.</summary>
    public virtual void SetText(string text) => CurrentText = text ?? "";

    /// <summary>Reads the keyboard once a tick.</summary>
    public abstract void Tick();

    /// <summary>
    /// The field that had the focus loses it, then <paramref name="listener"/> takes it. The field the
    /// source already holds as current is not deactivated first: it would drop the focus it is taking.
    /// None leaves the previous field recorded as current.
    /// </summary>
    protected void ActivateInputListener(AbstactTextInputListener? listener)
    {
        var current = CurrentTextInputListener;
        if (current != null && current != listener) OnDeactivate(current);
        if (listener == null) return;
        CurrentTextInputListener = listener;
        OnActivate(listener);
    }

    protected void DeactivateInputListener(AbstactTextInputListener? listener)
    {
        if (listener != null) OnDeactivate(listener);
    }

    protected void InputEvent(string text) => OnInput(text);
}
