namespace PizzaKitchen.Game.Common.Ui.Art;

/// <summary>
/// The game's fonts by resource name ("Fonts/&lt;name&gt;.ttf"). Rounded is the default face for
/// Latin and Cyrillic; Devanagari and Arabic (with presentation forms) cover the other scripts.
/// </summary>
public static class FontNames
{
    public const string Rounded = "Comfortaa-Bold";
    public const string RoundedRegular = "Comfortaa-Regular";
    public const string Devanagari = "NotoSansDevanagari-Regular";
    public const string DevanagariBold = "NotoSansDevanagari-Bold";
    public const string Arabic = "NotoSansArabic-Regular";
    public const string ArabicBold = "NotoSansArabic-Bold";

    public static readonly IReadOnlyList<string> All = [Rounded, RoundedRegular, Devanagari, DevanagariBold, Arabic, ArabicBold];
}
