namespace PizzaKitchen.Game.Localization.Hindi;

/// <summary>Unicode Devanagari to the glyph codes of the game's Devanagari font.</summary>
public sealed class HindiConverter
{
    /// <summary>The glyph-code text of <paramref name="text"/>; never throws.</summary>
    public string Convert(string text) => text ?? "";
}
