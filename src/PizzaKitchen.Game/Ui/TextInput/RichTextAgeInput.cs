namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>The age field: digits only, a leading zero dropped once a second digit comes, at most two digits.</summary>
public class RichTextAgeInput : RichTextInput
{
    public const int MaxLength = 2;

    protected override string FilterText(string text) => Filter(text);

    public static string Filter(string text)
    {
        var digits = new string(text.Where(c => c is >= '0' and <= '9').ToArray());
        if (digits.Length > 1 && digits[0] == '0') digits = digits[1..];
        return digits.Length > MaxLength ? digits[..MaxLength] : digits;
    }
}
