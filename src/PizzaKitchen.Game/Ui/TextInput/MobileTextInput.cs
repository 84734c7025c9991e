using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>The keyboard source over the device's on-screen keyboard, polled once a tick.</summary>
public class MobileTextInput : AbstractTextInput
{
    [Inject] private World _world = null!;

    private IKeyboardSession? _keyboard;
    private bool _cachedKeyboardState;

    /// <summary>An on-screen keyboard was opened and is still open.</summary>
    public bool KeyboardState => _keyboard is { Active: true };

    private IOnScreenKeyboard Device => _world.Keyboard;

    /// <summary>
    /// Focus and text, then a single-line keyboard. While this source's keyboard is open, the new
    /// field takes it over (otherwise two fields would both take what is typed); nothing at all
    /// without a keyboard or while another one is showing.
    /// </summary>
    public override void StartInput(AbstactTextInputListener textInputListener, string startText = "", KeyboardType keyboardType = KeyboardType.Default)
    {
        if (KeyboardState)
        {
            base.StartInput(textInputListener, startText);
            _keyboard!.Text = CurrentText;
            return;
        }
        if (!Device.IsSupported || Device.IsVisible) return;
        base.StartInput(textInputListener, startText);
        _keyboard = Device.Open(CurrentText, keyboardType, autocorrection: false, multiline: false, secure: false);
    }

    /// <summary>Closes the open keyboard and drops the focus; nothing when no keyboard is open.</summary>
    public override void StopInput()
    {
        if (!KeyboardState) return;
        _keyboard!.Active = false;
        base.StopInput();
    }

    public override void SetText(string text)
    {
        base.SetText(text);
        if (KeyboardState) _keyboard!.Text = CurrentText;
    }

    /// <summary>While a field has the focus: reports the keyboard's new text, and drops the focus once the player closed it.</summary>
    public override void Tick()
    {
        if (CurrentTextInputListener == null) return;
        if (KeyboardState && _keyboard!.Text != CurrentText)
        {
            CurrentText = _keyboard.Text ?? "";
            InputEvent(CurrentText);
        }
        bool state = KeyboardState;
        if (state == _cachedKeyboardState) return;
        _cachedKeyboardState = state;
        if (!state) base.StopInput();
    }
}
