using PizzaKitchen.Game.ParentalControl;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The gate panel inside the cross-promotion view (not bound: the view has no such panel yet, so
/// every gate shows its popup). Until it has one, the question goes at once and nothing passes.
/// </summary>
public class VornParentalControl : IParentalControlShowMode
{
    public void Show(Action closeCallback) => closeCallback();
}
