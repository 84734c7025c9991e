namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>The smiles' page of the rate popup with pages.</summary>
public class RatePage : AbstractRatePopupPage
{
    public event Action<bool> OnRateResult = delegate { };

    public void RateResult(bool result) => OnRateResult(result);
}
