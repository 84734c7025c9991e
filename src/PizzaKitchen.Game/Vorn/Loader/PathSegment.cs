using System.Text.RegularExpressions;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>
/// Ids that come from documents (categories, bundle ids, language codes) go into a file path or a
/// URL only as one plain segment, so a document can never point a request or a file elsewhere.
/// </summary>
public static partial class PathSegment
{
    public const int MaxLength = 64;

    /// <summary>One to 64 of letters, digits, ".", "_" and "-", and not "." or "..".</summary>
    public static bool IsSafe(string? id) => id != null && SafePattern().IsMatch(id) && id != "." && id != "..";

    /// <summary>The id escaped for a URL, or null when it is no safe segment.</summary>
    public static string? ForUrl(string? id) => IsSafe(id) ? Uri.EscapeDataString(id!) : null;

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex SafePattern();
}
