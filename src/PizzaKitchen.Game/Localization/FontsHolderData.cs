using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Localization;

/// <summary>Which font each language uses, and the fonts a language never replaces.</summary>
public static class FontsHolderData
{
    /// <summary>Our main face (Latin and Cyrillic).</summary>
    public const string DefaultFont = FontNames.Rounded;

    public static readonly IReadOnlyDictionary<string, string> CustomFonts = new Dictionary<string, string>();

    /// <summary>The logo's face stays whatever the language.</summary>
    public static readonly IReadOnlyList<string> NotReplacedFonts = ["LogoFont SDF"];
}
