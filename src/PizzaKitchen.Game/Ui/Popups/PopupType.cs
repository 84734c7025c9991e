namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The kind of a popup: the manager dims the scene only behind windows.</summary>
public enum PopupType
{
    window = 0,
    fullscreen = 1,
}
