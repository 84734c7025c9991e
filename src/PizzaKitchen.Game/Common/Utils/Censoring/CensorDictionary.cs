using PizzaKitchen.Engine.Serialization;

namespace PizzaKitchen.Game.Common.Utils.Censoring;

/// <summary>
/// The censor's regular-expression fragments ("Configs/CensorDictionary.json"): Russian word
/// prefixes ("Pretex") and obscene stems ("Badwords"), each spelled with Cyrillic letters or their
/// Latin and digit look-alikes, with an optional blank between letters.
/// </summary>
public sealed class CensorDictionary
{
    public const string ResourcePath = "Configs/CensorDictionary.json";

    private static readonly Lazy<CensorDictionary> Shipped = new(() => Load(Path.Combine(AppContext.BaseDirectory, "Resources", ResourcePath), out _));

    public List<string> Pretex { get; init; } = new();
    public List<string> Badwords { get; init; } = new();

    /// <summary>The lists shipped with the game, read once on first use.</summary>
    public static CensorDictionary Default => Shipped.Value;

    /// <summary>The lists in a file; empty lists (which find nothing) and the reason when it cannot be read.</summary>
    public static CensorDictionary Load(string file, out string? problem)
    {
        problem = null;
        try
        {
            if (Json.TryDeserialize<CensorDictionary>(File.ReadAllText(file), out var lists)) return lists;
            problem = $"{file} is not a censor dictionary";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{file} not read: {e.Message}";
        }
        return new CensorDictionary();
    }
}
