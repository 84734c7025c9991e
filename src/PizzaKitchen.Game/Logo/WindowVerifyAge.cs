using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Ui.TextInput;

namespace PizzaKitchen.Game.Logo;

/// <summary>
/// The age question with a text field (the logo scene asks on its digit pad; this window serves a
/// scene with a keyboard): shown while no age is stored; the field keeps at most two digits and the
/// accept button is on exactly while it holds some.
/// </summary>
public class WindowVerifyAge : AbstractLogoWindow
{
    [Inject] private ITextInput _textInput = null!;
    [Inject] private COPPA _coppa = null!;

    /// <summary>Scene data.</summary>
    internal GameObject Window = null!;
    internal RichTextAgeInput AgeInput = null!;
    internal ButtonAcceptAge ButtonAcceptAge = null!;
    private int _ageValue;

    public int AgeValue => _ageValue;

    public override bool NeedToShow => !_coppa.AgeExists;

    /// <summary>Hidden, empty, with the accept button off, until the sequence shows it.</summary>
    protected override void Awake()
    {
        Window.SetActive(false);
        ButtonAcceptAge.SetState(false);
        SetAge(0, "");
    }

    /// <summary>Shows the window and gives the field the focus (a keyboard opens where there is one).</summary>
    public override void Show()
    {
        Appear(Window);
        AgeInput.OnTextChanged += TextChanged;
        AgeInput.Activate();
    }

    public override void Hide() => Window.SetActive(false);

    public void SetAge(int age, string textValue)
    {
        _ageValue = age;
        ButtonAcceptAge.SetState(textValue.Length > 0);
        AgeInput.Text = textValue;
    }

    /// <summary>Stores the age and ends the window.</summary>
    public void Complete()
    {
        AgeInput.OnTextChanged -= TextChanged;
        _textInput.StopInput();
        _coppa.SetAge(_ageValue);
        End();
    }

    private void TextChanged(string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)) SetAge(value, value.ToString(CultureInfo.InvariantCulture));
        else SetAge(0, "");
    }
}
