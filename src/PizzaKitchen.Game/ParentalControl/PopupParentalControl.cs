namespace PizzaKitchen.Game.ParentalControl;

/// <summary>The parental gate's popup presenter.</summary>
public class PopupParentalControl : IParentalControlShowMode;
