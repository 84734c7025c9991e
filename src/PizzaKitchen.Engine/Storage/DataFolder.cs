namespace PizzaKitchen.Engine.Storage;

/// <summary>
/// The per-user folder for preferences, saves and logs. Which folder is used: an explicit path from
/// the host (a command-line flag) wins, then <see cref="EnvironmentVariable"/>, then
/// <c>$XDG_DATA_HOME/pizza-kitchen</c>, then <c>~/.local/share/pizza-kitchen</c>. The folder is
/// created the first time a file path is asked for, not when it is resolved.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "PIZZA_KITCHEN_DATA_DIR";
    public const string FolderName = "pizza-kitchen";

    public DataFolder(string root)
    {
        if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("A data folder needs a path.", nameof(root));
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>Picks the folder from the process environment; <paramref name="overridePath"/> is the host flag.</summary>
    public static DataFolder FromEnvironment(string? overridePath = null) => new(Resolve(
        overridePath,
        Environment.GetEnvironmentVariable(EnvironmentVariable),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));

    /// <summary>
    /// The resolution order with every input given, so it can be checked without touching the
    /// process environment. Empty values count as unset; a relative XDG_DATA_HOME is ignored, as
    /// the XDG rules say.
    /// </summary>
    public static string Resolve(string? overridePath, string? environmentOverride, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        if (!string.IsNullOrWhiteSpace(environmentOverride)) return Path.GetFullPath(environmentOverride);
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.GetFullPath(Path.Combine(xdgDataHome, FolderName));
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath(); // no home at all: still somewhere writable
        return Path.GetFullPath(Path.Combine(home, ".local", "share", FolderName));
    }

    /// <summary>Creates the folder if needed and returns it.</summary>
    public string EnsureExists()
    {
        Directory.CreateDirectory(Root);
        return Root;
    }

    /// <summary>
    /// The full path of a file inside the folder ("prefs.json", "saves/slot1.json"), creating the
    /// folders on the way. Paths that would leave the folder, also through a symbolic link, are refused.
    /// </summary>
    public string GetFilePath(string relativePath)
    {
        var full = Combine(relativePath);
        if (!PathConfinement.IsInside(Root, full))
            throw new ArgumentException("The path leaves the data folder.", nameof(relativePath));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    /// <summary>
    /// The full path of a file of ours inside the folder, made fit for use by <see cref="OwnedPath"/>'s
    /// rule: a symbolic link on the way or in its place, or a folder in its place, is moved aside
    /// (said through <paramref name="log"/>); the folders on the way are created. False when
    /// something could not be moved aside: the path must not be used then. A path that names no
    /// place inside the folder is refused with an exception, as by <see cref="GetFilePath"/>.
    /// </summary>
    public bool TryClaimFile(string relativePath, Action<string> log, out string fullPath)
    {
        fullPath = Combine(relativePath);
        if (!OwnedPath.ClaimFile(Root, fullPath, log)) return false;
        try { Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // the file's own use fails and says so
        return true;
    }

    /// <summary>The full path of a relative one, when it names a place inside the folder (links aside).</summary>
    private string Combine(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath))
            throw new ArgumentException("Expected a path relative to the data folder.", nameof(relativePath));
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        var rootWithSlash = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSlash, StringComparison.Ordinal))
            throw new ArgumentException("The path leaves the data folder.", nameof(relativePath));
        return full;
    }

    public override string ToString() => Root;
}
