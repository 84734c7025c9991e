namespace PizzaKitchen.Engine.Platform;

/// <summary>One opened on-screen keyboard: the text it holds and whether it is still open.</summary>
public interface IKeyboardSession
{
    /// <summary>The whole text typed so far; setting it replaces what the keyboard shows.</summary>
    string Text { get; set; }

    /// <summary>True while the keyboard is open; false once the player closed it or it was switched off.</summary>
    bool Active { get; set; }
}
