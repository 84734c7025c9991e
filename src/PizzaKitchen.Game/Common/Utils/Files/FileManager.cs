using System.Text;
using Newtonsoft.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Serialization;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Common.Utils.Files;

/// <summary>
/// The one file layer of the game: every file lives in the "AppCache" folder of the data folder.
/// Text files hold the Base64 of their UTF-8 bytes (no BOM, no line breaks); records are indented
/// JSON inside such text files. JSON text resources are read through the same settings.
/// <para>
/// Paths are relative to the cache folder; a rooted path or a ".." segment is refused with a log
/// line (loads give the empty value, saves report false). Every write is atomic, so a crash leaves
/// the previous complete file. A file that cannot be decoded (bad Base64, UTF-8 or JSON) and an
/// empty record are moved aside as "*.bad" with a log line and read as the empty value: the game
/// goes on with defaults. The data folder's one rule (<see cref="OwnedPath"/>) holds too: a
/// symbolic link on a path or in the cache folder's place, and a folder where a file is read or
/// written, is moved aside once with a log line, and a fresh one is used. (Only reads and writes
/// judge a folder: "Saves" is both an old file name, only ever looked for, and a folder.)
/// </para>
/// <para>
/// A cache folder that is there but cannot be listed (no permission, not a folder) is logged once
/// as an error; for the rest of the run nothing there is read, moved or written, so the player's
/// files are never replaced by defaults.
/// </para>
/// One instance per app (bound by the composition root); tests make their own over a temp folder.
/// </summary>
public class FileManager
{
    public const string CacheFolderName = "AppCache";
    public const string ResourcesFolderName = "Resources";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly char[] BlankChars = ['\0', ' ', '\t', '\r', '\n'];
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    [Inject] private World _world = null!;
    [Inject] private DataFolder _dataFolder = null!;
    private JsonSerializerSettings? _defaultSerializerSettings;
    private bool? _cacheReadable;

    public FileManager()
    {
    }

    public FileManager(World world, DataFolder dataFolder)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _dataFolder = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));
    }

    /// <summary>
    /// Type names only where the run-time type differs from the declared one, and then only the
    /// game's and the engine's own types; enums by name (numbers accepted). Made on first use.
    /// </summary>
    public JsonSerializerSettings DefaultSerializerSettings =>
        _defaultSerializerSettings ??= JsonSettings.Create(allowedAssemblies: [typeof(FileManager).Assembly]);

    /// <summary>The cache folder; created, on every read, when it is missing (never when it cannot be read).</summary>
    public string CacheFolderPath
    {
        get
        {
            var path = CacheRoot;
            if (!IsCacheReadable) return path;
            try { Directory.CreateDirectory(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _world.Log.Error($"Cache folder {path} could not be created: {e.Message}");
            }
            return path;
        }
    }

    private string CacheRoot => Path.Combine(_dataFolder.Root, CacheFolderName);

    /// <summary>
    /// False when the cache folder exists but cannot be listed; checked once per run (logged as an
    /// error then). A missing folder counts as readable: it is made on the first write.
    /// </summary>
    public bool IsCacheReadable => _cacheReadable ??= ProbeCache();

    /// <summary>The full path of a file in the cache folder, or null (logged) when the path is refused.</summary>
    public string? GetFileFullPath(string filePath) => TryResolve(filePath, out var full) ? full : null;

    /// <summary>Whether a file (not a folder) of that path exists.</summary>
    public bool IsFileExists(string filePath) => TryResolve(filePath, out var full) && File.Exists(full);

    public void DeleteFile(string filePath)
    {
        if (!TryResolve(filePath, out var full) || !IsCacheReadable || !File.Exists(full)) return;
        try { File.Delete(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"File {filePath} could not be deleted: {e.Message}");
        }
    }

    /// <summary>The text of a file: empty when it is missing, refused or could not be decoded (then moved aside).</summary>
    public string Load(string filePath) => TryLoadText(filePath, out var text, out _) ? text : "";

    /// <summary>Writes the Base64 of the UTF-8 bytes of <paramref name="text"/>, replacing the file atomically.</summary>
    public bool Save(string filePath, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return WriteBytes(filePath, Encoding.ASCII.GetBytes(Convert.ToBase64String(Utf8NoBom.GetBytes(text))));
    }

    /// <summary>
    /// Reads a record: the empty value when the file is missing, empty, refused or cannot be read
    /// as a <typeparamref name="T"/> (a file that cannot is moved aside and logged).
    /// </summary>
    public T? Load<T>(string filePath, JsonSerializerSettings? serializerSettings = null)
    {
        if (!TryLoadText(filePath, out var text, out var full)) return default;
        if (text.AsSpan().Trim(BlankChars).IsEmpty)
        {
            // An empty record (or one of NUL characters, as a lost write can leave) is still the player's file.
            MoveAside(full!, filePath, text.Length == 0 ? "empty" : "blank");
            return default;
        }
        if (TryParse(text, serializerSettings, out T? value, out var problem)) return value;
        MoveAside(full!, filePath, problem!);
        return default;
    }

    /// <summary>Writes a record as indented JSON; false (logged) when it cannot be written.</summary>
    public bool Save<T>(string filePath, T data, JsonSerializerSettings? serializerSettings = null)
    {
        string json;
        try
        {
            json = JsonConvert.SerializeObject(data, typeof(T), Formatting.Indented, serializerSettings ?? DefaultSerializerSettings);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            _world.Log.Error($"{typeof(T).Name} not saved to {filePath}: {e.Message}");
            return false;
        }
        return Save(filePath, json);
    }

    /// <summary>
    /// Reads a JSON text resource. Everything from the last "." of the path on is cut off (the
    /// extension; a dot in a folder name cuts there too). A missing or unreadable resource gives the
    /// empty value; unreadable ones are logged as errors, since they ship with the game.
    /// </summary>
    public T? LoadFromResources<T>(string filePath, JsonSerializerSettings? serializerSettings = null)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        var dot = filePath.LastIndexOf('.');
        var path = dot >= 0 ? filePath[..dot] : filePath;
        var text = _world.Resources.LoadText(path);
        if (string.IsNullOrEmpty(text)) return default;
        if (TryParse(text, serializerSettings, out T? value, out var problem)) return value;
        _world.Log.Error($"Resource '{path}' is not a valid {typeof(T).Name}: {problem}");
        return default;
    }

    /// <summary>Deletes the cache folder with everything in it.</summary>
    public void DeleteCache()
    {
        try
        {
            if (IsCacheReadable && Directory.Exists(CacheRoot)) Directory.Delete(CacheRoot, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Cache folder {CacheRoot} could not be deleted: {e.Message}");
        }
    }

    /// <summary>Writes the bytes as they are (no Base64), atomically.</summary>
    public bool SaveBytes(string filePath, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return WriteBytes(filePath, bytes);
    }

    /// <summary>The bytes of a file; empty when it is missing, refused or unreadable.</summary>
    public byte[] LoadBytes(string filePath) =>
        TryResolve(filePath, out var full) && IsCacheReadable && AtomicFile.TryReadAllBytes(full, out var bytes, _world.Log.Warning) ? bytes : [];

    /// <summary>
    /// Renames a file inside the cache folder. False (logged) when the source is missing or the
    /// target exists; an existing file is never replaced.
    /// </summary>
    public bool MoveFile(string oldPath, string newPath)
    {
        if (!TryResolve(oldPath, out var from) || !TryResolve(newPath, out var to) || !IsCacheReadable) return false;
        if (!File.Exists(from))
        {
            _world.Log.Warning($"File {oldPath} not moved to {newPath}: there is no such file.");
            return false;
        }
        if (File.Exists(to) || Directory.Exists(to))
        {
            _world.Log.Warning($"File {oldPath} not moved to {newPath}: the target exists.");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Move(from, to, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"File {oldPath} not moved to {newPath}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Renames a file out of the way ("name.bad", "name.2.bad", ...) so it is kept for inspection
    /// but no longer read. Returns the new path relative to the cache folder, or null.
    /// </summary>
    public string? MoveAside(string filePath)
    {
        if (!TryResolve(filePath, out var full) || !IsCacheReadable || !File.Exists(full)) return null;
        var moved = AtomicFile.MoveAside(full);
        return moved == null ? null : Path.GetRelativePath(CacheRoot, moved);
    }

    /// <summary>Removes temporary files that a writer killed mid-save left next to a file.</summary>
    public int CleanStaleTemps(string filePath) =>
        TryResolve(filePath, out var full) ? AtomicFile.CleanStaleTemps(full) : 0;

    // --- Inside ------------------------------------------------------------------------------

    private bool TryLoadText(string filePath, out string text, out string? full)
    {
        text = "";
        if (!TryResolve(filePath, out var resolved))
        {
            full = null;
            return false;
        }
        full = resolved;
        if (!IsCacheReadable || !Claim(resolved)) return false;
        if (!AtomicFile.TryReadAllBytes(resolved, out var bytes, _world.Log.Warning))
        {
            // A file that is there but cannot be read must not be overwritten by a default later.
            if (File.Exists(resolved)) MoveAside(resolved, filePath, "cannot be read");
            return false;
        }
        try
        {
            // Base64 text is ASCII; anything else makes the decode fail below.
            text = StrictUtf8.GetString(Convert.FromBase64String(Encoding.Latin1.GetString(bytes)));
            return true;
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            MoveAside(resolved, filePath, e is FormatException ? "not Base64" : "not UTF-8");
            text = "";
            return false;
        }
    }

    private bool ProbeCache()
    {
        var root = CacheRoot;
        try
        {
            if (!OwnedPath.RemoveLinks(_dataFolder.Root, root, _world.Log.Warning))
                throw new IOException("a symbolic link stands in its place");
            if (!Path.Exists(root)) return true;
            using var entries = Directory.EnumerateFileSystemEntries(root).GetEnumerator();
            entries.MoveNext();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            _world.Log.Error($"Cache folder {root} cannot be read ({e.Message}); its files are left as they are and nothing is saved there this run.");
            return false;
        }
    }

    private bool TryParse<T>(string text, JsonSerializerSettings? settings, out T? value, out string? problem)
    {
        try
        {
            value = JsonConvert.DeserializeObject<T>(text, settings ?? DefaultSerializerSettings);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException or InvalidOperationException)
        {
            // The binder's refusal comes wrapped; the inner message says which type was refused.
            problem = e.InnerException is { } inner ? $"{e.Message} {inner.Message}" : e.Message;
            value = default;
            return false;
        }
    }

    private void MoveAside(string full, string filePath, string problem)
    {
        var moved = AtomicFile.MoveAside(full);
        _world.Log.Warning(moved != null
            ? $"File {filePath} is unreadable ({problem}); moved to {Path.GetFileName(moved)}, using the default."
            : $"File {filePath} is unreadable ({problem}) and could not be moved aside; using the default.");
    }

    private bool WriteBytes(string filePath, byte[] bytes)
    {
        if (!TryResolve(filePath, out var full) || !IsCacheReadable) return false;
        try
        {
            Claim(full); // what stays in the way makes the write fail and say so
            AtomicFile.WriteAllBytes(full, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"File {filePath} not saved: {e.Message}");
            return false;
        }
    }

    /// <summary>A folder or a symbolic link where a file of ours belongs is moved aside; false when it could not be.</summary>
    private bool Claim(string full) => OwnedPath.ClaimFile(CacheRoot, full, _world.Log.Warning);

    /// <summary>
    /// Confines a path to the cache folder: no empty path, no rooted path, no ".." segment (either
    /// slash counts, so a path written on another platform is judged the same), nothing that
    /// resolves outside the folder or to the folder itself. Symbolic links on the way are moved
    /// aside first (while the cache folder can be read), so none is ever followed.
    /// </summary>
    private bool TryResolve(string? filePath, out string full)
    {
        full = "";
        string? reason = null;
        if (string.IsNullOrWhiteSpace(filePath)) reason = "it is empty";
        else if (filePath.Contains('\0')) reason = "it holds a NUL character";
        else if (Path.IsPathRooted(filePath) || filePath.StartsWith('\\') || (filePath.Length >= 2 && filePath[1] == ':'))
            reason = "it is rooted";
        else if (filePath.Split('/', '\\').Any(s => s == "..")) reason = "it has a \"..\" segment";
        else
        {
            var root = Path.GetFullPath(CacheRoot);
            var candidate = Path.GetFullPath(Path.Combine(root, filePath));
            var rootWithSlash = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
            if (!candidate.StartsWith(rootWithSlash, StringComparison.Ordinal) || candidate.Length == rootWithSlash.Length)
                reason = "it does not name a file inside the cache folder";
            else if (IsCacheReadable && !OwnedPath.RemoveLinks(root, candidate, _world.Log.Warning))
                reason = "a symbolic link on it could not be moved aside";
            else if (!PathConfinement.IsInside(root, candidate)) reason = "a symbolic link on it leads out of the cache folder";
            else full = candidate;
        }
        if (reason == null) return true;
        _world.Log.Warning($"File path '{filePath}' refused: {reason}.");
        return false;
    }
}
