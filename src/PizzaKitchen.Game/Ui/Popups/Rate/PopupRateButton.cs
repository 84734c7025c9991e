using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>One smile of the rate popup.</summary>
public class PopupRateButton : AbstractButton
{
    /// <summary>Scene data.</summary>
    internal PopupRate Popup = null!;

    protected override void ButtonAction() => Popup.Rate(this);
}
