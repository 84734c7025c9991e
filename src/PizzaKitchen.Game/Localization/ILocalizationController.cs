namespace PizzaKitchen.Game.Localization;

/// <summary>The text service: texts of dotted keys in the current language.</summary>
public interface ILocalizationController
{
    string CurrentLanguageCode { get; }
    string GetText(string key, bool origin = false);
}
