namespace PizzaKitchen.Game.Common.Utils.Internet;

/// <summary>Reachability from the operating system's network state.</summary>
public class InternetConnection : IInternetConnection
{
    public bool IsInternetExists => System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
}
