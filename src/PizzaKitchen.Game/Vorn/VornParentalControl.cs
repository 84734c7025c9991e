using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.ParentalControl;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Shows a gate's question in the gate panel of the cross-promotion view.</summary>
public class VornParentalControl : IParentalControlShowMode
{
    // The view is asked for at the first question: its panel injects the gate, which holds this presenter.
    [Inject] private DiContainer _container = null!;

    public void Show(Action closeCallback) => _container.Resolve<CrosspromoAdsViewController>().ShowVornParentControl(closeCallback);
}
