namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The gate popup (152): the question, ten digits and the way on. Closing it by its close button or
/// the back key leaves the gate's transition unrun.
/// </summary>
public class PopupParentalControlWindow : PopupScreenWindow;
