namespace PizzaKitchen.Game.Games;

/// <summary>Effect keys of the mini-game mechanics' demonstrations.</summary>
public static class GamesSoundKeys
{
    /// <summary>A fruit is cut.</summary>
    public const string Cut = "s_Games.Cut";
    /// <summary>A piece lands where it belongs (a dot connected).</summary>
    public const string Place = "s_Games.Place";
}
