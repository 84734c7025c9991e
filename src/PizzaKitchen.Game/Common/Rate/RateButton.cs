using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>Rate now: the gate, the internet check and the store page.</summary>
public class RateButton : AbstractButton
{
    [Inject] private RateController _rateController = null!;

    protected override void ButtonAction() => _rateController.RateNow(ParentalControlSuccess, InternetSuccess);

    /// <summary>After the gate; nothing in this product.</summary>
    protected virtual void ParentalControlSuccess() { }

    /// <summary>After the internet check; nothing in this product.</summary>
    protected virtual void InternetSuccess() { }
}
