namespace PizzaKitchen.Engine.Storage;

/// <summary>
/// The one rule for the files and folders the game keeps in its data folder: each is a plain file
/// or a real folder. A symbolic link standing where one of ours belongs (wherever it points, even
/// nowhere), or a folder standing where a file of ours belongs, is damage like a corrupt file: it is
/// moved aside as <c>*.bad</c> (the link itself; what it points to is never touched), logged, and
/// a fresh one is used. So nothing of ours is read or written through a link, and the same damage
/// is not met, nor logged, again at the next access. The root given is not judged: the player may
/// well have made the data folder itself a link.
/// </summary>
public static class OwnedPath
{
    /// <summary>
    /// Makes <paramref name="path"/> fit to be used as a file of ours: each symbolic link on the way
    /// below <paramref name="root"/>, and a folder or a link at the path itself, is moved aside and
    /// logged through <paramref name="log"/>. False when something could not be moved (logged too);
    /// the path must not be used then.
    /// </summary>
    public static bool ClaimFile(string root, string path, Action<string> log) =>
        RemoveLinks(root, path, log) && (!Directory.Exists(path) || MoveAside(path, "a folder where a file belongs", log));

    /// <summary>
    /// Moves aside each symbolic link among the parts of <paramref name="path"/> below
    /// <paramref name="root"/>, its last part included (a folder of ours, or a path whose last part may
    /// be a file or a folder). False when a link could not be moved (logged).
    /// </summary>
    public static bool RemoveLinks(string root, string path, Action<string> log)
    {
        var current = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var relative = Path.GetRelativePath(current, Path.GetFullPath(path));
        if (relative == ".") return true;
        if (Path.IsPathRooted(relative) || relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"{path} is not inside {root}.", nameof(path));
        foreach (var part in relative.Split(Path.DirectorySeparatorChar))
        {
            current = Path.Combine(current, part);
            var target = LinkTargetOf(current);
            // Below a link moved aside, or a part that is not there, nothing exists to judge.
            if (target != null) return MoveAside(current, $"a symbolic link (to {target})", log);
            if (!Directory.Exists(current)) return true;
        }
        return true;
    }

    private static bool MoveAside(string path, string what, Action<string> log)
    {
        var moved = AtomicFile.MoveAside(path);
        log(moved != null
            ? $"{path} is {what}; moved to {moved}, a fresh one is used."
            : $"{path} is {what} and could not be moved aside; it is not used.");
        return moved != null;
    }

    private static string? LinkTargetOf(string path)
    {
        try { return new FileInfo(path).LinkTarget; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
