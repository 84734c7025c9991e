namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Credentials of Yandex.</summary>
public class YandexAdapterData
{
    public string? AppId { get; set; }
}
