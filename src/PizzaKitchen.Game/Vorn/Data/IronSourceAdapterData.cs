/*
 * Carries two strings for the network, each null until set.
 */
namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Credentials of IronSource.</summary>
public class IronSourceAdapterData
{
    public string? AppId { get; set; }
    public string? AdQualityAppKey { get; set; }
}
