namespace PizzaKitchen.Game.Common.Utils.Internet;

/// <summary>The message of the lost-network dialog.</summary>
public enum LostInternetMessage
{
    none = 0,
    transition = 3,
    watchAds = 4,
}

/// <summary>Whether the device can reach a network, and the dialog that tells the player when it cannot.</summary>
public interface IInternetConnection
{
    bool IsInternetExists { get; }

    /// <summary>Offline: runs <paramref name="onFail"/>, then shows the message; online: runs <paramref name="onSuccess"/>.</summary>
    void CheckConnection(Action? onSuccess, Action? onFail, LostInternetMessage messageType);

    /// <summary>Shows the lost-network dialog (nothing for <see cref="LostInternetMessage.none"/>); <paramref name="onClose"/> runs when it closes.</summary>
    void ShowLostInternetMessage(LostInternetMessage messageType, Action? onClose);
}
