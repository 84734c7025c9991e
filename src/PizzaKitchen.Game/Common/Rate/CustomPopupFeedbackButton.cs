using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>The feedback button that opens a popup of its own when offline.</summary>
public class CustomPopupFeedbackButton : BaseFeedbackButton
{
    [Inject] private IPopupState _popupManager = null!;

    /// <summary>Scene data: the popup shown offline.</summary>
    internal PopupId CustomLostInternetPopupId = PopupId.InternetUnavailable;

    protected override void CheckInternet() =>
        InternetConnection.CheckConnection(SendMail, () => _popupManager.ShowPopup(CustomLostInternetPopupId), LostInternetMessage.none);
}
