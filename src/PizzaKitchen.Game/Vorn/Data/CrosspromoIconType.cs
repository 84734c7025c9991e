namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The kinds of cross-promotion icon.</summary>
public enum CrosspromoIconType
{
    Unknown = 0,
    Small = 1,
    Big = 2,
    WinPopup = 3,
}
