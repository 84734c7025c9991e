using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Common.Utils.Files;

/// <summary>
/// What the game itself writes in its data folder, in one list: the cache folder (saves and
/// records), the preferences, the analytics journal and the log, with their rotated copies.
/// Clearing removes these and nothing else, never the folder itself.
/// </summary>
public static class GameDataFiles
{
    public static readonly IReadOnlyList<string> Files =
    [
        PreferencesStore.DefaultFileName,
        // Written by layers above this one; a test holds these names to theirs.
        "analytics.jsonl", "analytics.jsonl.1", "game.log", "game.log.1",
    ];

    public static readonly IReadOnlyList<string> Folders = [FileManager.CacheFolderName];

    /// <summary>
    /// Deletes the game's own files and folders in <paramref name="root"/>. A file-system root or the
    /// home folder is refused with a log line (a data folder pointed there by mistake must not lose
    /// what lives beside the game's files). Returns false when refused or when something stayed.
    /// </summary>
    public static bool Clear(string root, EngineLog log)
    {
        string full;
        try { full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)); }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            log.Warning($"Not clearing the data folder '{root}': {e.Message}");
            return false;
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        bool isRoot = string.Equals(full, Path.TrimEndingDirectorySeparator(Path.GetPathRoot(full) ?? ""), StringComparison.Ordinal) || full.Length == 0;
        bool isHome = home.Length > 0 && string.Equals(full, Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)), StringComparison.Ordinal);
        if (isRoot || isHome)
        {
            log.Warning($"Not clearing '{full}': the data folder is {(isRoot ? "a file-system root" : "the home folder")}.");
            return false;
        }
        bool ok = true;
        foreach (var name in Files) ok &= Delete(Path.Combine(full, name), folder: false, log);
        foreach (var name in Folders) ok &= Delete(Path.Combine(full, name), folder: true, log);
        return ok;
    }

    private static bool Delete(string path, bool folder, EngineLog log)
    {
        try
        {
            var info = new FileInfo(path);
            // A link is removed as a link: what it points at is not the game's.
            if (info.LinkTarget != null) info.Delete();
            else if (folder && Directory.Exists(path)) Directory.Delete(path, recursive: true);
            else if (!folder && File.Exists(path)) File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not delete '{path}': {e.Message}");
            return false;
        }
    }
}
