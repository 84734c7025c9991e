using System.Globalization;
using Newtonsoft.Json;

namespace PizzaKitchen.Engine.Storage;

/// <summary>
/// The game's key-value preferences (ints, floats, strings), held in memory and written back to
/// one JSON file when something changed: a few seconds of real time after the first change, when
/// the game pauses, when it quits, and on <see cref="Save"/>. Each key has one type; reading it as
/// another type gives the default, as on the phones. A corrupt file or one over
/// <see cref="MaxFileBytes"/> is moved aside as <c>*.bad</c> and the store starts empty; so is a
/// folder or a symbolic link in its place (<see cref="OwnedPath"/>), also one made while the game
/// runs. Main thread only.
/// </summary>
public sealed class PreferencesStore : IDisposable
{
    public const string DefaultFileName = "prefs.json";
    public const float DefaultAutoSaveSeconds = 3f;
    /// <summary>No real preferences come near this; a larger file is taken for damaged.</summary>
    public const long MaxFileBytes = 1024 * 1024;
    private const int FormatVersion = 1;

    private readonly World _world;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private float _dirtySeconds;
    private bool _disposed;

    public PreferencesStore(World world, string filePath, float autoSaveSeconds = DefaultAutoSaveSeconds)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        FilePath = Path.GetFullPath(filePath);
        AutoSaveSeconds = autoSaveSeconds;
        Load();
        world.OnLateTick += OnLateTick;
        world.OnPauseChanged += OnPauseChanged;
        world.OnQuit += OnQuit;
    }

    /// <summary>The store kept in <see cref="DefaultFileName"/> of a data folder.</summary>
    public static PreferencesStore Open(World world, DataFolder folder, float autoSaveSeconds = DefaultAutoSaveSeconds)
    {
        folder.TryClaimFile(DefaultFileName, world.Log.Warning, out var path);
        return new(world, path, autoSaveSeconds);
    }

    public string FilePath { get; }

    /// <summary>Seconds of unscaled time between the first unsaved change and the automatic save.</summary>
    public float AutoSaveSeconds { get; set; }

    /// <summary>True when there are changes not yet on disk.</summary>
    public bool IsDirty { get; private set; }

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(Check(key), out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(Check(key), out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(Check(key), out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string? value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    public bool HasKey(string key) => _entries.ContainsKey(Check(key));

    public void DeleteKey(string key)
    {
        if (_entries.Remove(Check(key))) MarkDirty();
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        MarkDirty();
    }

    /// <summary>
    /// Writes unsaved changes now. False when the write failed (logged); the changes stay
    /// pending and the timer tries again.
    /// </summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        try
        {
            // One made while the game ran would fail every save, or carry it out through a link.
            if (!Claim()) throw new IOException("a folder or a link stands in its place");
            AtomicFile.WriteAllText(FilePath, Serialize(_entries));
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirtySeconds = 0f;
            _world.Log.Error($"Preferences not saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>Saves what is pending and stops listening to the world.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Save();
        _world.OnLateTick -= OnLateTick;
        _world.OnPauseChanged -= OnPauseChanged;
        _world.OnQuit -= OnQuit;
    }

    private void Set(string key, Entry entry)
    {
        if (_entries.TryGetValue(Check(key), out var old) && old.SameAs(entry)) return;
        _entries[key] = entry;
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (IsDirty) return;
        IsDirty = true;
        _dirtySeconds = 0f;
    }

    private void OnLateTick()
    {
        if (!IsDirty) return;
        _dirtySeconds += _world.Time.UnscaledDeltaTime;
        if (_dirtySeconds >= AutoSaveSeconds) Save();
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused) Save();
    }

    private void OnQuit() => Save();

    private static string Check(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private void Load()
    {
        AtomicFile.CleanStaleTemps(FilePath);
        string? problem = null;
        if (!Claim() || !File.Exists(FilePath)) return;
        if (new FileInfo(FilePath).Length > MaxFileBytes) problem = $"larger than {MaxFileBytes / 1024 / 1024} MB";
        else if (!AtomicFile.TryReadAllText(FilePath, out var text, _world.Log.Warning)) problem = "unreadable";
        else if (!TryParse(text, _entries, out problem)) _entries.Clear();
        if (problem != null) MoveAside(problem);
    }

    private bool Claim() => OwnedPath.ClaimFile(Path.GetDirectoryName(FilePath)!, FilePath, _world.Log.Warning);

    private void MoveAside(string problem)
    {
        var moved = AtomicFile.MoveAside(FilePath);
        _world.Log.Warning(moved != null
            ? $"Preferences file {FilePath} is {problem}; moved to {moved}, starting with defaults."
            : $"Preferences file {FilePath} is {problem} and could not be moved aside; starting with defaults.");
    }

    // The file: { "version": 1, "values": { "key": { "int": 3 }, "volume": { "float": 0.5 }, ... } }.
    // Floats are written in their shortest round-trip form and read back from that text (never
    // through a double), so they come back bit for bit. Non-ASCII is escaped, so even lone
    // surrogates survive.
    internal static string Serialize(IReadOnlyDictionary<string, Entry> entries)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var w = new JsonTextWriter(text) { Formatting = Formatting.Indented, StringEscapeHandling = StringEscapeHandling.EscapeNonAscii })
        {
            w.WriteStartObject();
            w.WritePropertyName("version");
            w.WriteValue(FormatVersion);
            w.WritePropertyName("values");
            w.WriteStartObject();
            foreach (var key in entries.Keys.Order(StringComparer.Ordinal))
            {
                var e = entries[key];
                w.WritePropertyName(key);
                w.WriteStartObject();
                switch (e.Kind)
                {
                    case Kind.Int: w.WritePropertyName("int"); w.WriteValue(e.Int); break;
                    case Kind.Float: w.WritePropertyName("float"); w.WriteValue(e.Float); break;
                    default: w.WritePropertyName("string"); w.WriteValue(e.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return text.ToString();
    }

    internal static bool TryParse(string text, Dictionary<string, Entry> into, out string? problem)
    {
        problem = null;
        try
        {
            using var r = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = 8 };
            Expect(r.Read() && r.TokenType == JsonToken.StartObject, "not a JSON object");
            while (Next(r) == JsonToken.PropertyName)
            {
                var name = (string)r.Value!;
                if (name == "values") ReadValues(r, into);
                else
                {
                    r.Read();
                    r.Skip(); // "version" and anything a later version adds
                }
            }
            Expect(r.TokenType == JsonToken.EndObject, "cut short");
            Expect(!r.Read(), "followed by more data");
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or InvalidCastException)
        {
            problem = "corrupt (" + e.Message + ")";
            return false;
        }
    }

    private static void ReadValues(JsonTextReader r, Dictionary<string, Entry> into)
    {
        Expect(r.Read() && r.TokenType == JsonToken.StartObject, "values are not an object");
        while (Next(r) == JsonToken.PropertyName)
        {
            var key = (string)r.Value!;
            Expect(r.Read() && r.TokenType == JsonToken.StartObject, $"value of '{key}' is not an object");
            Expect(Next(r) == JsonToken.PropertyName, $"value of '{key}' has no type");
            var type = (string)r.Value!;
            Entry entry;
            switch (type)
            {
                case "int":
                    Expect(r.Read() && r.TokenType == JsonToken.Integer, $"'{key}' is not an int");
                    entry = new Entry(Kind.Int, checked((int)Convert.ToInt64(r.Value, CultureInfo.InvariantCulture)), 0f, null);
                    break;
                case "float":
                    // Read as text (numbers come back as written; non-finite values are strings).
                    var raw = r.ReadAsString();
                    Expect(raw != null, $"'{key}' is not a float");
                    entry = new Entry(Kind.Float, 0, float.Parse(raw!, NumberStyles.Float, CultureInfo.InvariantCulture), null);
                    break;
                case "string":
                    Expect(r.Read() && r.TokenType == JsonToken.String, $"'{key}' is not a string");
                    entry = new Entry(Kind.String, 0, 0f, (string)r.Value!);
                    break;
                default:
                    throw new FormatException($"'{key}' has an unknown type '{type}'");
            }
            Expect(Next(r) == JsonToken.EndObject, $"value of '{key}' has extra members");
            into[key] = entry;
        }
        Expect(r.TokenType == JsonToken.EndObject, "values cut short");
    }

    private static JsonToken Next(JsonTextReader r) => r.Read() ? r.TokenType : JsonToken.None;

    private static void Expect(bool condition, string problem)
    {
        if (!condition) throw new FormatException(problem);
    }

    internal enum Kind { Int, Float, String }

    internal readonly record struct Entry(Kind Kind, int Int, float Float, string? Text)
    {
        // Bitwise for floats, so NaN and -0 count as changes like any other value.
        public bool SameAs(Entry other) => Kind == other.Kind && Int == other.Int &&
            BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float) &&
            string.Equals(Text, other.Text, StringComparison.Ordinal);
    }
}
