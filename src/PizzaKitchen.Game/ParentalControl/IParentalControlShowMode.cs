namespace PizzaKitchen.Game.ParentalControl;

/// <summary>How the parental gate presents itself.</summary>
public interface IParentalControlShowMode;
