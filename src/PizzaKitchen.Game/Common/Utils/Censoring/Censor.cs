using System.Text.RegularExpressions;
using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Game.Common.Utils.Censoring;

/// <summary>
/// Tells whether a text begins with an obscene word: a stem at the very start of the text, directly
/// or after one of the prefixes. The patterns are compiled once (one for each stem, its prefixes as
/// alternatives), case-insensitive and culture-invariant; a match that runs past the time-out is
/// taken as a match, and logged.
/// </summary>
public sealed class Censor
{
    public static readonly TimeSpan DefaultMatchTimeout = TimeSpan.FromSeconds(1);
    // Long enough to pass a pattern's length check, so its compiled code really runs.
    private const string WarmUpText = "warm up the patterns";
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Compiled;

    private static readonly Lazy<Censor> Shipped = new(() => new Censor(CensorDictionary.Default));

    private readonly Regex[] _patterns;

    public Censor(CensorDictionary dictionary, TimeSpan? matchTimeout = null)
    {
        var prefixes = dictionary.Pretex.Count == 0 ? "" : "(?:" + string.Join("|", dictionary.Pretex.Select(p => $"(?:{p})")) + ")?";
        _patterns = dictionary.Badwords.Select(w => new Regex($"^{prefixes}(?:{w})", Options, matchTimeout ?? DefaultMatchTimeout)).ToArray();
        // A compiled pattern's first match also compiles its code, which a busy machine can take
        // longer than the time-out over: that first match happens here, not on a player's text.
        foreach (var pattern in _patterns)
        {
            try { pattern.IsMatch(WarmUpText); }
            catch (RegexMatchTimeoutException) { }
        }
    }

    /// <summary>With the game's own lists.</summary>
    public static bool ContainsObsceneLanguage(string str, EngineLog? log = null) => Shipped.Value.Test(str, log);

    public bool Test(string str, EngineLog? log = null)
    {
        if (string.IsNullOrEmpty(str)) return false;
        foreach (var pattern in _patterns)
        {
            try
            {
                if (pattern.IsMatch(str)) return true;
            }
            catch (RegexMatchTimeoutException)
            {
                log?.Warning($"Censor: a text of {str.Length} characters took longer than {pattern.MatchTimeout.TotalMilliseconds} ms; taken as obscene");
                return true;
            }
        }
        return false;
    }
}
