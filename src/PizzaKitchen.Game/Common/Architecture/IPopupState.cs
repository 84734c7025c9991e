using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>What the layers below the UI may know of the popups: whether one is open, and when one shows.</summary>
public interface IPopupState
{
    /// <summary>Raised with the id of each popup that shows (also one that comes back to the top).</summary>
    event Action<PopupId>? OnPopupShow;

    bool IsAnyPopupsOpened { get; }
}
