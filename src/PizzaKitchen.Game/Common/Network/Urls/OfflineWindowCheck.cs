using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Common.Network.Urls;

/// <summary>The reachability test the "check internet" link buttons make before their click.</summary>
internal static class OfflineWindowCheck
{
    /// <summary>Offline: opens the no-internet window and answers false.</summary>
    public static bool Online(IInternetConnection internet, IPopupState popups)
    {
        if (internet.IsInternetExists) return true;
        popups.ShowPopup(PopupId.InternetUnavailable);
        return false;
    }
}
