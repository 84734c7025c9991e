namespace PizzaKitchen.Game.Common.Utils.Internet;

/// <summary>The reachability check.</summary>
public interface IInternetConnection
{
    bool IsInternetExists { get; }
}
