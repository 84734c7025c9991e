using PizzaKitchen.Engine.Rendering;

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
    /// <summary>The prebuilt atlas of the Devanagari glyph codes the Hindi converter writes (and plain Devanagari).</summary>
    public const string DevanagariGlyphs = "DevanagariGlyphs";

    public static readonly IReadOnlyList<string> All = [Rounded, RoundedRegular, Devanagari, DevanagariBold, Arabic, ArabicBold];

    /// <summary>Where the round face has no glyph (Arabic, Devanagari), labels take it from these, in order.</summary>
    public static readonly IReadOnlyList<string> Fallbacks = [Arabic, DevanagariGlyphs, Devanagari];

    /// <summary>The default font (the round face on the desktop) and the round face itself fall back to <see cref="Fallbacks"/>.</summary>
    public static void SetUpFallbacks(RenderSystem rendering)
    {
        var fallbacks = Fallbacks.Select(rendering.LoadFont).ToArray();
        rendering.DefaultFont.SetFallbacks(fallbacks);
        rendering.LoadFont(Rounded).SetFallbacks(fallbacks);
    }
}
