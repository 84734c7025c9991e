namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>The layer numbers the game uses, by name (cameras cull and hit tests filter by them).</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    /// <summary>The load screen, drawn by its own camera above everything.</summary>
    public const int Loadscreen = 6;
    /// <summary>Tutorial figures drawn above the tutorial shadow by their own camera.</summary>
    public const int Tutorial = 8;
    /// <summary>The wide-screen filler, seen only by its own camera.</summary>
    public const int WideScreen = 9;
    /// <summary>The simulated ad networks' ads, seen by their own cameras.</summary>
    public const int Ads = 10;
    /// <summary>The cross-promotion view, seen by its own camera.</summary>
    public const int Crosspromo = 11;

    private static readonly IReadOnlyDictionary<string, int> ByName = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["UI"] = UI,
        ["Tutorial"] = Tutorial,
        ["WideScreen"] = WideScreen,
    };

    /// <summary>The layer number of a name, or -1 when the game has no such layer.</summary>
    public static int NameToLayer(string name) => ByName.GetValueOrDefault(name, -1);
}
