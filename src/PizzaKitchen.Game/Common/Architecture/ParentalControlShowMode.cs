namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The show modes of the parental gate: the gate popup, or the gate panel of the cross-promotion view.</summary>
public enum ParentalControlShowMode
{
    Popup = 0,
    Vorn = 1,
}
