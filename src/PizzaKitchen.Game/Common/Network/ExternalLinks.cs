using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Game.Common.Network;

/// <summary>
/// The one way out of the game to a link: web pages (https) and mail (mailto) go to the engine's
/// opener; a store link ("market://details?id=X") becomes the store's web page through
/// <see cref="ServicesIds.StoreWebPageFormat"/> (with no format, nothing is opened). Any other link
/// is refused. Every refusal is a log line, and the answer says whether the link went out.
/// </summary>
public class ExternalLinks
{
    public const string MarketPrefix = "market://details?id=";

    [Inject] private IUrlOpener _urlOpener = null!;
    [Inject] private World _world = null!;

    /// <summary>The store page format; the studio's unless a test gives another.</summary>
    internal string StoreWebPageFormat { get; set; } = ServicesIds.StoreWebPageFormat;

    public bool Open(string url)
    {
        var target = Resolve(url);
        if (target == null) return false;
        return _urlOpener.Open(target);
    }

    /// <summary>The link that would be handed to the opener, or null (logged) when none.</summary>
    public string? Resolve(string url)
    {
        if (url.StartsWith(MarketPrefix, StringComparison.OrdinalIgnoreCase))
        {
            if (string.IsNullOrEmpty(StoreWebPageFormat))
            {
                _world.Log.Warning($"No store web page is set; not opened: {url}");
                return null;
            }
            return string.Format(StoreWebPageFormat, Uri.EscapeDataString(url[MarketPrefix.Length..]));
        }
        if (url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
            return url;
        _world.Log.Warning($"Only https and mailto links leave the game; not opened: {(url.Length > 200 ? url[..200] + "..." : url)}");
        return null;
    }
}
