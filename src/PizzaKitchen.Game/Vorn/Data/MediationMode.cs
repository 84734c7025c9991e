namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Which adapters may run.</summary>
public enum MediationMode
{
    Zandrix = 0,
    IronSource = 1,
}
