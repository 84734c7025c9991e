using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Localization.Hindi;

/// <summary>
/// Shows the label on its object in the Devanagari glyph font's codes, converted each time it is
/// enabled. It keeps the Unicode text it converted, so a later enable converts that again rather
/// than its own output (which would move the reph a second time); a text set since then is taken as new.
/// </summary>
public sealed class HindiTransform : Component
{
    private string? _source;
    private string? _output;

    /// <summary>Converts the label's text.</summary>
    protected override void OnEnable()
    {
        var label = GetComponent<TextLabel>();
        if (label == null) return;
        if (_output == null || label.Text != _output) _source = label.Text;
        _output = new HindiConverter(World.Log).Convert(_source ?? "");
        label.Text = _output;
    }
}
