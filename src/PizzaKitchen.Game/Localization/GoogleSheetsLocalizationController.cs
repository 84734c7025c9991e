using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Localization;

/// <summary>The localization controller over the per-language text tables.</summary>
public class GoogleSheetsLocalizationController : ILocalizationController, IInitializable
{
    [Inject(Optional = true)] private GameStartOptions? _startOptions = null;

    public string CurrentLanguageCode { get; private set; } = "en";

    // Until the language tables are read: the developer's language, else the current one.
    public string CurrentRawLanguageCode => string.IsNullOrEmpty(_startOptions?.Language) ? CurrentLanguageCode : _startOptions.Language;

    public void Initialize() { }

    public string GetText(string key, bool origin = false) => key;
}
