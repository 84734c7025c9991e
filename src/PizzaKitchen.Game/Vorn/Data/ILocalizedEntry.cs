namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>An entry of a localized document.</summary>
public interface ILocalizedEntry
{
    string? LanguageCode { get; }
}
