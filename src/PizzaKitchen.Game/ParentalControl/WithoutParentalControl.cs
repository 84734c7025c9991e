namespace PizzaKitchen.Game.ParentalControl;

/// <summary>The parental gate of this product: it runs every transition at once.</summary>
public class WithoutParentalControl : IParentalControl
{
    public void ControlTransition(Action transition, ParentalControlShowMode showMode) => transition();
}
