namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Credentials of Vungle.</summary>
public class VungleAdapterData
{
    public string? AppId { get; set; }
}
