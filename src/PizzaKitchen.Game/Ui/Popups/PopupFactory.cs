namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>Makes popups from their templates.</summary>
public class PopupFactory;
