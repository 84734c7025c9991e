namespace PizzaKitchen.Engine.Storage;

/// <summary>
/// Keeps file paths inside a folder with symbolic links followed, so a link inside the folder that
/// leads elsewhere cannot carry a read or a write out of it. The folder itself may be a link.
/// </summary>
public static class PathConfinement
{
    // As many links as Linux follows in one lookup before it calls it a loop.
    private const int MaxLinks = 40;

    /// <summary>
    /// True when <paramref name="fullPath"/> lies strictly inside <paramref name="root"/> once every
    /// link on the way of both is followed (as far as they exist). False for link loops.
    /// </summary>
    public static bool IsInside(string root, string fullPath)
    {
        var realRoot = ResolveLinks(Path.GetFullPath(root));
        var realPath = ResolveLinks(Path.GetFullPath(fullPath));
        if (realRoot == null || realPath == null) return false;
        var rootWithSlash = Path.EndsInDirectorySeparator(realRoot) ? realRoot : realRoot + Path.DirectorySeparatorChar;
        return realPath.StartsWith(rootWithSlash, StringComparison.Ordinal) && realPath.Length > rootWithSlash.Length;
    }

    /// <summary>
    /// The absolute path with each symbolic link among its existing parts replaced by its target,
    /// part by part as the system looks a path up; null when links loop.
    /// </summary>
    public static string? ResolveLinks(string fullPath)
    {
        var current = Path.GetPathRoot(fullPath) ?? "/";
        var pending = new Stack<string>(Parts(fullPath).Reverse());
        int links = 0;
        while (pending.Count > 0)
        {
            var part = pending.Pop();
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            var target = LinkTargetOf(next);
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) return null;
            if (Path.IsPathRooted(target)) current = Path.GetPathRoot(target) ?? "/";
            foreach (var t in Parts(target).Reverse()) pending.Push(t);
        }
        return current;
    }

    private static IEnumerable<string> Parts(string path) =>
        path[(Path.GetPathRoot(path)?.Length ?? 0)..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);

    private static string? LinkTargetOf(string path)
    {
        try { return new FileInfo(path).LinkTarget; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
