using System.Text;

namespace PizzaKitchen.Engine.Storage;

/// <summary>
/// File writes that never leave a torn file: the data goes to a temporary file in the same folder,
/// is flushed to disk, and the temporary file is then renamed over the old one. A reader (or the
/// next start after a crash) sees either the old complete file or the new complete one. A writer
/// killed half-way leaves only a temporary file, which readers ignore and
/// <see cref="CleanStaleTemps"/> removes.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>Writes atomically; throws on failure, leaving the old file as it was.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N") + TempSuffix);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Reads a UTF-8 text file (a leading BOM is dropped). False when the file is missing, cannot be
    /// read or is not valid UTF-8; the reason goes to <paramref name="log"/> (a warning) unless the
    /// file is simply missing.
    /// </summary>
    public static bool TryReadAllText(string path, out string text, Action<string>? log = null)
    {
        text = "";
        if (!TryReadAllBytes(path, out var bytes, log)) return false;
        try
        {
            var span = bytes.AsSpan();
            if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
            text = StrictUtf8.GetString(span);
            return true;
        }
        catch (DecoderFallbackException e)
        {
            log?.Invoke($"File is not valid UTF-8: {path} ({e.Message})");
            return false;
        }
    }

    /// <summary>Reads a whole file; false when it is missing or cannot be read (logged unless missing).</summary>
    public static bool TryReadAllBytes(string path, out byte[] bytes, Action<string>? log = null)
    {
        bytes = [];
        try
        {
            if (!File.Exists(path)) return false;
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (e is not FileNotFoundException and not DirectoryNotFoundException)
                log?.Invoke($"Could not read {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Renames a bad file out of the way as <c>name.bad</c>, or <c>name.2.bad</c>, <c>name.3.bad</c>...
    /// when that exists, so earlier evidence is kept. A folder standing where the file belongs is
    /// moved the same way. Returns the new path, or null when nothing is there or it could not be moved.
    /// </summary>
    public static string? MoveAside(string path)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        bool folder = Directory.Exists(full);
        for (int n = 1; n <= 1000; n++)
        {
            var target = n == 1 ? full + ".bad" : full + "." + n + ".bad";
            if (Path.Exists(target)) continue;
            try
            {
                if (folder) Directory.Move(full, target);
                else File.Move(full, target, overwrite: false);
                return target;
            }
            catch (FileNotFoundException) { return null; }
            catch (DirectoryNotFoundException) { return null; }
            catch (IOException) when (Path.Exists(target)) { /* taken meanwhile: try the next number */ }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    /// <summary>
    /// Deletes temporary files a killed writer left next to <paramref name="path"/>. A temporary
    /// file another writer still holds open is skipped. Returns how many were removed.
    /// </summary>
    public static int CleanStaleTemps(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var prefix = Path.GetFileName(full) + ".";
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                if (!IsTempOf(Path.GetFileName(file), prefix)) continue;
                try
                {
                    // Writers hold their temp file exclusively; one we can open alone is abandoned.
                    using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }
                    File.Delete(file);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    /// <summary>True for names this class gives its temporary files: <c>name.&lt;32 hex&gt;.tmp</c>.</summary>
    internal static bool IsTempOf(string fileName, string prefix)
    {
        if (!fileName.StartsWith(prefix, StringComparison.Ordinal) || !fileName.EndsWith(TempSuffix, StringComparison.Ordinal)) return false;
        var middle = fileName.AsSpan(prefix.Length, fileName.Length - prefix.Length - TempSuffix.Length);
        if (middle.Length != 32) return false;
        foreach (var c in middle) if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
