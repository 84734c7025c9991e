using Newtonsoft.Json;

namespace PizzaKitchen.Game.Common.Debug.Logs;

/// <summary>
/// One tag of the debug log: its saved on/off switch and the lines logged under it in this run.
/// Saved as { "_enabled": bool, "Tag": text }; the lines are never saved.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LogTagHolder
{
    /// <summary>Lines kept per tag; older ones are dropped, so a chatty tag cannot eat the memory of a long run.</summary>
    public const int MaxMessages = 2000;

    [JsonProperty("_enabled", Order = 0)]
    private bool _enabled;

    private readonly MessageHistory _messages = new(MaxMessages);

    [JsonConstructor]
    public LogTagHolder(string tag)
    {
        Tag = tag;
    }

    [JsonProperty("Tag", Order = 1)]
    public string Tag { get; private set; }

    /// <summary>Setting raises <see cref="OnEnabledChanged"/> even when the value stays the same.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            OnEnabledChanged?.Invoke();
        }
    }

    /// <summary>The lines of this run under the tag, oldest first, at most <see cref="MaxMessages"/>.</summary>
    public IReadOnlyList<LogMessage> Messages => _messages;

    public event Action? OnEnabledChanged;

    internal void AddMessage(LogMessage message) => _messages.Add(message);

    // Saved text may hold any spelling; the service only matches upper-cased tags.
    internal void NormalizeTag() => Tag = DebugService.NormalizeTag(Tag);
}
