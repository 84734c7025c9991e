using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Serialization;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Common.Debug.Logs;

/// <summary>
/// The tagged debug log. One instance per app, bound once in the project container; the tag list
/// belongs to that instance. The saved switches are loaded on first use, not only at
/// <see cref="Initialize"/>, because services that initialize earlier already log.
/// Main thread only.
/// </summary>
public sealed class DebugService : IDebugService
{
    /// <summary>Preferences key of the saved tags: a JSON array of tag holders in order of first use.</summary>
    public const string TagsPrefsName = "DEBUG_SERVICE_LOG_HOLDERS";

    public static readonly Color DefaultColor = Color.Black;

    private readonly World _world;
    private readonly PreferencesStore _prefs;
    private readonly List<LogTagHolder> _tags = new();
    private readonly Action _onHolderChanged;
    private bool _loaded;

    // Constructor injection, so the service can take lines as soon as anyone holds it.
    public DebugService(World world, PreferencesStore prefs)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(prefs);
        _world = world;
        _prefs = prefs;
        _onHolderChanged = OnHolderChanged;
    }

    public event Action<LogMessage>? OnRawLog;
    public event Action<LogMessage>? OnLog;
    public event Action? OnTagHolderChanged;

    /// <summary>
    /// Writes lines of switched-on tags with colour markup. Off in every build we ship: the desktop
    /// follows the device variant, whose log has no markup.
    /// </summary>
    public bool WriteColorMarkup { get; set; }

    public void Initialize() => EnsureLoaded();

    public void Dispose()
    {
    }

    public void Log(string message) => Log(DebugTags.CommonTag, message, DefaultColor);

    public void Log(string message, Color color) => Log(DebugTags.CommonTag, message, color);

    public void Log(string tag, string message) => Log(tag, message, DefaultColor);

    public void Log(string tag, string message, Color color)
    {
        EnsureLoaded();
        var name = NormalizeTag(tag);
        var holder = Find(name) ?? AddTag(name);

        var line = new LogMessage(DateTime.Now, name, message, color);
        holder.AddMessage(line);
        Raise(OnRawLog, line, nameof(OnRawLog));
        if (!holder.Enabled) return;

        // Written as it is: the engine log never formats its messages.
        _world.Log.Info(line.GetMessage(withTime: false, withColor: WriteColorMarkup));
        Raise(OnLog, line, nameof(OnLog));
    }

    public List<LogTagHolder> GetTags()
    {
        EnsureLoaded();
        return new List<LogTagHolder>(_tags);
    }

    /// <summary>Switches every tag; each change saves and raises <see cref="OnTagHolderChanged"/>.</summary>
    public void SetStateForAllTagHolders(bool state)
    {
        foreach (var holder in GetTags()) holder.Enabled = state;
    }

    // Invariant rules: a Turkish device must not turn "i" into a dotted capital and split a tag in two.
    internal static string NormalizeTag(string? tag) =>
        string.IsNullOrEmpty(tag) ? DebugTags.CommonTag : tag.ToUpperInvariant();

    private LogTagHolder? Find(string tag)
    {
        foreach (var holder in _tags)
            if (string.Equals(holder.Tag, tag, StringComparison.Ordinal)) return holder;
        return null;
    }

    private LogTagHolder AddTag(string tag)
    {
        var holder = new LogTagHolder(tag);
        _tags.Add(holder);
        holder.OnEnabledChanged += _onHolderChanged;
        SaveTags();
        return holder;
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        foreach (var holder in LoadTags())
        {
            if (Find(holder.Tag) != null) continue; // a hand-edited duplicate: the first one wins
            _tags.Add(holder);
            holder.OnEnabledChanged += _onHolderChanged;
        }
    }

    private List<LogTagHolder> LoadTags()
    {
        var text = _prefs.GetString(TagsPrefsName, "");
        if (string.IsNullOrEmpty(text)) return new List<LogTagHolder>();
        // Bad text reads as no saved tags; the next save overwrites it.
        if (!Json.TryDeserialize<List<LogTagHolder?>>(text, out var loaded, _world.Log, what: "the saved debug log tags"))
            return new List<LogTagHolder>();
        var result = new List<LogTagHolder>(loaded.Count);
        foreach (var holder in loaded)
        {
            if (holder == null || string.IsNullOrEmpty(holder.Tag)) continue;
            holder.NormalizeTag();
            result.Add(holder);
        }
        return result;
    }

    private void SaveTags() => _prefs.SetString(TagsPrefsName, Json.Serialize(_tags));

    private void OnHolderChanged()
    {
        SaveTags();
        var handler = OnTagHolderChanged;
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { _world.Log.Exception(e, $"{nameof(OnTagHolderChanged)} listener failed"); }
        }
    }

    // Each listener on its own: a broken panel must not make the caller's log call throw or
    // keep the line from the other listeners. The invocation list is a snapshot, so a listener
    // may unsubscribe while the event runs.
    private void Raise(Action<LogMessage>? handler, LogMessage line, string eventName)
    {
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<LogMessage>)d)(line); }
            catch (Exception e) { _world.Log.Exception(e, $"{eventName} listener failed"); }
        }
    }
}
