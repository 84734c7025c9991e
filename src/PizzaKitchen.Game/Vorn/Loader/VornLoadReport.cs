namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>What one document load did, for its one log line: the servers asked with their outcome, and the source used.</summary>
public sealed class VornLoadReport
{
    private readonly List<string> _servers = new();

    public VornLoadReport(string document) => Document = document;

    public string Document { get; }
    public IReadOnlyList<string> Servers => _servers;
    /// <summary>Why no server was asked, when none was.</summary>
    public string? NotAsked { get; set; }

    public void Asked(ServerId server, string outcome) => _servers.Add($"{server.ToString().ToLowerInvariant()} {outcome}");

    public string Line(string source)
    {
        var servers = _servers.Count > 0 ? "servers " + string.Join(", ", _servers) : "no server asked (" + (NotAsked ?? "read without the network") + ")";
        return $"Remote {Document}: {servers}; {source}";
    }
}
