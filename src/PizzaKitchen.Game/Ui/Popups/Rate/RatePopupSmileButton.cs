using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>A smile of the rate popup with pages: good goes to the store, bad to the feedback page.</summary>
public class RatePopupSmileButton : AbstractButton
{
    public enum Rate
    {
        Good = 0,
        Bad = 1,
    }

    /// <summary>Scene data.</summary>
    internal RatePage RatePage = null!;
    internal Rate Answer;

    protected override void ButtonAction() => RatePage.RateResult(Answer == Rate.Good);
}
