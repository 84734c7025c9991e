using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Logo.Age;

/// <summary>
/// The age typed on the digit pad: at most two digits, a leading zero dropped when a second digit
/// comes (0 then 7 is 7; a lone 0 stays), a third digit ignored.
/// </summary>
public class AgeInputView : Component
{
    public const int MaxLength = 2;

    /// <summary>Scene data: where the value shows.</summary>
    internal TextLabel ValueLabel = null!;
    private string _value = "";

    public event Action OnValueChanged = delegate { };

    public string Text => _value;
    public bool IsEmpty => _value.Length == 0;

    /// <summary>The value as a number; 0 when it is none.</summary>
    public int Value => int.TryParse(_value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;

    public void PickNumber(int number)
    {
        if (_value.Length >= MaxLength) return;
        var result = _value + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (result.Length == MaxLength && result[0] == '0') result = result[1..];
        SetValue(result);
    }

    public void SetValue(string text)
    {
        _value = text;
        ValueLabel.Text = text;
        OnValueChanged();
    }

    public void Reset() => SetValue("");
}
