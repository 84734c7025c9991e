namespace PizzaKitchen.Game.ParentalControl;

/// <summary>The gate every transition that leaves the game passes.</summary>
public interface IParentalControl
{
    void ControlTransition(Action transition, ParentalControlShowMode showMode);
}
