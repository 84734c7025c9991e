using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Localization;

/// <summary>The font of the current language for localized labels; the last one loaded is kept.</summary>
public sealed class FontsHolder
{
    public const string FontsResourcesPath = "Fonts/{0}";

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private World _world = null!;
    private CurrentFontData? _currentFont;

    /// <summary>Whether a label's font gives way to the language's (a label without a font of its own does).</summary>
    public bool NeedToCustomFont(Font? fontAsset) =>
        fontAsset == null || !FontsHolderData.NotReplacedFonts.Contains(FontName(fontAsset));

    public Font GetCurrentFont()
    {
        var id = GetDemandFontId(_localizationController.CurrentLanguageCode);
        if (_currentFont != null && _currentFont.FontId == id) return _currentFont.FontAsset;
        var font = _world.Rendering.LoadFont(string.Format(FontsResourcesPath, id));
        _currentFont = new CurrentFontData(id, font);
        return font;
    }

    private static string GetDemandFontId(string languageCode) =>
        FontsHolderData.CustomFonts.TryGetValue(languageCode, out var id) ? id : FontsHolderData.DefaultFont;

    // Fonts are named by their resource path; the holder's lists name the file.
    private static string FontName(Font font) => font.Name[(font.Name.LastIndexOf('/') + 1)..];
}
