namespace PizzaKitchen.Game.GameMechanicsStorage;

/// <summary>Effect keys of the mini-game mechanics' demonstrations.</summary>
public static class GamesSoundKeys
{
    /// <summary>A fruit is cut.</summary>
    public const string Cut = "s_Games.Cut";
    /// <summary>A piece lands where it belongs (a dot connected).</summary>
    public const string Place = "s_Games.Place";
    /// <summary>A balloon pops.</summary>
    public const string Pop = "s_Games.Pop";
    /// <summary>A soft "not here": a lone item tapped, an object dropped on the wrong slot.</summary>
    public const string Wrong = "s_Games.Wrong";
    /// <summary>A group of equal items is removed, and a match won.</summary>
    public const string Match = "s_Games.Match";
    /// <summary>A board without a move is swept away for a new one.</summary>
    public const string Reload = "s_Games.Reload";
}
