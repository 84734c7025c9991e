namespace PizzaKitchen.Game.Common.Utils.Internet;

/// <summary>
/// What the game accepts as the base address of a server a developer names: an absolute URL
/// without query, fragment or user name, over https, or over plain http only on the loopback.
/// </summary>
public static class BaseUrlRule
{
    /// <summary>The parsed base, or null with the reason (starting with <paramref name="subject"/>).</summary>
    public static Uri? Check(string url, string subject, out string? problem)
    {
        problem = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var baseUri) || !string.IsNullOrEmpty(baseUri.Query) || !string.IsNullOrEmpty(baseUri.Fragment)
            || !string.IsNullOrEmpty(baseUri.UserInfo))
        {
            problem = $"{subject} is not a plain base URL";
            return null;
        }
        bool secure = baseUri.Scheme == Uri.UriSchemeHttps;
        if (!secure && !(baseUri.Scheme == Uri.UriSchemeHttp && baseUri.IsLoopback))
        {
            problem = $"{subject} must use https (plain http only on the loopback)";
            return null;
        }
        return baseUri;
    }
}
