/*
 * Asks the system anew on each read and caches nothing, so two reads can differ.
 */
using System.Net.NetworkInformation;

namespace PizzaKitchen.Game.Common.Utils.Internet;

/// <summary>The operating system's network state.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool IsNetworkAvailable
    {
        get
        {
            // A query that fails with NetworkInformationException counts as offline instead of
            // reaching the caller.
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}
