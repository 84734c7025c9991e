using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Rate;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The settings' rating button: offline the no-internet window; online rate now (the gate, the internet check, the store page).</summary>
public class RateButtonCheckInternet : InternetCheckButton
{
    [Inject] private RateController _rateController = null!;

    protected override void OnlineAction() => _rateController.RateNow(null, null);
}
