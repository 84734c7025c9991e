/*
 * Carries a publisher id and token, each null until set.
 */
namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Credentials of Kidoz.</summary>
public class KidozAdapterData
{
    public string? PublisherId { get; set; }
    public string? SecurityToken { get; set; }
}
