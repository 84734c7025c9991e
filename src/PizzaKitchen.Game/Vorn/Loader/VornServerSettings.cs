namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>
/// Where the remote configuration comes from. The host ships empty: then nothing is requested and
/// every document comes from its cache file or built-in copy. A developer sets it with
/// "--config-host" or <see cref="HostVariable"/>: a host name ("configs.example.org") is asked as
/// "https://{server}.{host}/zandrix/{path}"; a base URL ("http://127.0.0.1:8080") as
/// "{base}/{server}/zandrix/{path}", plain http only on the loopback.
/// </summary>
public sealed record VornServerSettings
{
    public const string HostVariable = "PIZZA_KITCHEN_CONFIG_HOST";
    public static readonly TimeSpan DefaultDocumentTimeout = TimeSpan.FromSeconds(15);
    public const long DefaultMaxDocumentBytes = 1024 * 1024;

    public string Host { get; init; } = "";
    /// <summary>How long one server may take for one document before the next one is asked.</summary>
    public TimeSpan DocumentTimeout { get; init; } = DefaultDocumentTimeout;
    /// <summary>A longer body fails that server.</summary>
    public long MaxDocumentBytes { get; init; } = DefaultMaxDocumentBytes;
}
