namespace PizzaKitchen.Game.Common.Utils.Internet;

/// <summary>The operating system's answer to "is any network up?"; no request is ever sent.</summary>
public interface INetworkReachability
{
    bool IsNetworkAvailable { get; }
}
