using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Localization;

/// <summary>The localization controller over the per-language text tables.</summary>
public class GoogleSheetsLocalizationController : ILocalizationController, IInitializable
{
    public string CurrentLanguageCode { get; private set; } = "en";

    public void Initialize() { }

    public string GetText(string key, bool origin = false) => key;
}
