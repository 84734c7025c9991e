using PizzaKitchen.Game.ParentalControl;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The parental-gate show mode of the cross-promotion.</summary>
public class VornParentalControl : IParentalControlShowMode;
