using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>
/// A text field: a button that takes the focus when clicked and then takes its text from the one
/// keyboard source, filtered by <see cref="FilterText"/> and shown by <see cref="SetText"/>.
/// At most one field has the focus: taking it deactivates every other field.
/// </summary>
public abstract class AbstactTextInputListener : AbstractButton
{
    [Inject] private ITextInput _textInput = null!;

    /// <summary>Scene data: the kind of keyboard to open, and the placeholder shown while the text is empty.</summary>
    internal KeyboardType TouchScreenKeyboardType = KeyboardType.Default;
    internal GameObject? EmptyDisplayText;

    private bool _activated;
    private string? _text;

    public event Action<string> OnTextChanged = delegate { };
    public event Action OnFocusEnable = delegate { };
    public event Action OnFocusDisable = delegate { };

    /// <summary>True while the field has the focus.</summary>
    public bool IsActivated => _activated;

    /// <summary>The field's filtered text; setting it filters, pushes the result to the keyboard source and shows it when it changed.</summary>
    public string Text
    {
        get => _text ?? "";
        set
        {
            var filtered = FilterText(value ?? "");
            _textInput.SetText(filtered);
            if (filtered == _text) return;
            _text = filtered;
            EmptyDisplayText?.SetActive(filtered.Length == 0);
            SetText(filtered);
            OnTextChanged(filtered);
        }
    }

    /// <summary>The button's enable step, then following which field the source focuses.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        _textInput.OnActivate += ActivateHandler;
        _textInput.OnDeactivate += DeactivateHandler;
    }

    /// <summary>The button's disable step, then no more following the source, and the focus is dropped.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _textInput.OnActivate -= ActivateHandler;
        _textInput.OnDeactivate -= DeactivateHandler;
        Deactivate();
    }

    /// <summary>A click takes the focus.</summary>
    protected override void ButtonAction() => Activate();

    /// <summary>Takes the focus and asks the keyboard source for text from the current one.</summary>
    public void Activate()
    {
        if (_activated) return;
        _activated = true;
        _textInput.OnInput += InputHandler;
        OnFocusEnable();
        _textInput.StartInput(this, Text, TouchScreenKeyboardType);
    }

    /// <summary>Drops the focus: no more text arrives.</summary>
    public void Deactivate()
    {
        if (!_activated) return;
        _activated = false;
        _textInput.OnInput -= InputHandler;
        OnFocusDisable();
    }

    /// <summary>What the field keeps of a typed text; the base keeps all of it.</summary>
    protected virtual string FilterText(string text) => text;

    /// <summary>Shows the field's new filtered text.</summary>
    protected abstract void SetText(string text);

    private void ActivateHandler(AbstactTextInputListener field)
    {
        if (field != this) Deactivate();
    }

    private void DeactivateHandler(AbstactTextInputListener field)
    {
        if (field == this) Deactivate();
    }

    private void InputHandler(string text) => Text = text;
}
