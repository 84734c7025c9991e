using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Localization.Hindi;

namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>
/// A text field shown in a label, with a caret while it has the focus. In Hindi the label shows the
/// Devanagari glyph codes of the typed text while <see cref="AbstactTextInputListener.Text"/> keeps what was typed.
/// </summary>
public class RichTextInput : AbstactTextInputListener
{
    [Inject] private ILocalizationController _localizationController = null!;

    /// <summary>Scene data: the label that shows the text.</summary>
    internal TextLabel InputField = null!;

    private HindiConverter? _hindiConverter;
    private TextCaret _caret = null!;

    /// <summary>The caret at the end of the label.</summary>
    public TextCaret Caret => _caret;

    /// <summary>The label shows what was typed as typed (no tags), with a caret that follows the focus.</summary>
    protected override void Awake()
    {
        base.Awake();
        InputField.RichText = false;
        _caret = TextCaret.Attach(InputField);
        OnFocusEnable += () => _caret.Shown = true;
        OnFocusDisable += () => _caret.Shown = false;
    }

    /// <summary>Shows the text, converted to glyph codes in Hindi.</summary>
    protected override void SetText(string text)
    {
        if (_localizationController.IsHindi)
        {
            _hindiConverter ??= new HindiConverter();
            text = _hindiConverter.Convert(text);
        }
        InputField.Text = text;
    }
}
