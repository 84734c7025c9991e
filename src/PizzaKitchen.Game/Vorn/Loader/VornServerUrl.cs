/*
 * Builds a document's address from the host setting in one of two forms: a setting with a scheme
 * carries the server as a path segment, a bare host name carries it as a sub-domain over https.
 */
using System.Text.RegularExpressions;
using PizzaKitchen.Game.Common.Utils.Internet;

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
            if (BaseUrlRule.Check(host, "the configuration host", out problem) == null) return null;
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
        // Catches what the pattern lets through, such as port 99999, which has five digits but is
        // out of range.
        if (Uri.TryCreate(address, UriKind.Absolute, out _)) return address;
        problem = "the configuration host gives no valid address";
        return null;
    }

    [GeneratedRegex(@"^[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?(\.[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?)*(:[0-9]{1,5})?$", RegexOptions.CultureInvariant)]
    private static partial Regex HostName();
}
