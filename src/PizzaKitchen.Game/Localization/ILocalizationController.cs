namespace PizzaKitchen.Game.Localization;

/// <summary>The text service: texts of dotted keys in the current language.</summary>
public interface ILocalizationController
{
    string CurrentLanguageCode { get; }
    /// <summary>The code the remote configuration picks its per-language entries by.</summary>
    string CurrentRawLanguageCode { get; }
    string GetText(string key, bool origin = false);
}
