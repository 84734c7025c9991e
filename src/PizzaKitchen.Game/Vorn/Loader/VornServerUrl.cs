using System.Text.RegularExpressions;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Turns the configuration host setting and a server into the address of a document.</summary>
public static partial class VornServerUrl
{
    /// <summary>The address, or null with the reason when the setting is empty or cannot be used.</summary>
    public static string? Create(string? host, ServerId server, string relativePath, out string? problem)
    {
        problem = null;
        host = host?.Trim();
        if (string.IsNullOrEmpty(host))
        {
            problem = "the configuration host is not set";
            return null;
        }
        var sub = server.ToString().ToLowerInvariant();
        string address;
        if (host.Contains("://", StringComparison.Ordinal))
        {
            if (!Uri.TryCreate(host, UriKind.Absolute, out var baseUri) || !string.IsNullOrEmpty(baseUri.Query) || !string.IsNullOrEmpty(baseUri.Fragment)
                || !string.IsNullOrEmpty(baseUri.UserInfo))
            {
                problem = "the configuration host is not a plain base URL";
                return null;
            }
            bool secure = baseUri.Scheme == Uri.UriSchemeHttps;
            if (!secure && !(baseUri.Scheme == Uri.UriSchemeHttp && baseUri.IsLoopback))
            {
                problem = "the configuration host must use https (plain http only on the loopback)";
                return null;
            }
            address = $"{host.TrimEnd('/')}/{sub}/zandrix/{relativePath}";
        }
        else
        {
            if (!HostName().IsMatch(host))
            {
                problem = "the configuration host is not a host name";
                return null;
            }
            address = $"https://{sub}.{host}/zandrix/{relativePath}";
        }
        if (Uri.TryCreate(address, UriKind.Absolute, out _)) return address;
        problem = "the configuration host gives no valid address";
        return null;
    }

    [GeneratedRegex(@"^[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?(\.[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?)*(:[0-9]{1,5})?$", RegexOptions.CultureInvariant)]
    private static partial Regex HostName();
}
