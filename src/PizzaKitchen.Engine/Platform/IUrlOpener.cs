namespace PizzaKitchen.Engine.Platform;

/// <summary>Opens a link outside the game (browser, mail, store).</summary>
public interface IUrlOpener
{
    /// <summary>True when the URL was allowed and handed to the system.</summary>
    bool Open(string url);
}
