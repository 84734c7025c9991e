using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>What the layers below the UI may know and ask of the popups: whether one is open, when one shows or closes, open one, close the top one.</summary>
public interface IPopupState
{
    /// <summary>Raised with the id of each popup that shows (also one that comes back to the top).</summary>
    event Action<PopupId>? OnPopupShow;

    /// <summary>Raised with the id of each popup that has closed.</summary>
    event Action<PopupId>? OnPopupClose;

    bool IsAnyPopupsOpened { get; }

    /// <summary>Opens a popup on top; the callback runs when it has shown.</summary>
    void ShowPopup(PopupId popupId, Action? callback = null, params object[] args);

    /// <summary>Asks the top popup to close.</summary>
    void ClosePopup(Action? callback = null);
}
