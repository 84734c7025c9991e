namespace PizzaKitchen.Game.ParentalControl;

/// <summary>The show modes of the parental gate (container ids).</summary>
public enum ParentalControlShowMode
{
    Popup = 0,
    Crosspromo = 1,
}
