/*
 * Stands in for the game's debug log in tests: the shorter Log overloads fill in the common tag or
 * the default colour and pass on to the one that adds to Lines.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Tests.Localization;

/// <summary>A debug log that keeps every line as "TAG:message|RRGGBB".</summary>
public sealed class RecordingDebugService : IDebugService
{
    public List<string> Lines { get; } = new();

    /// <summary>
    /// The empty accessors satisfy the interface but drop the handler, so a subscriber is never
    /// called.
    /// </summary>
    public event Action<LogMessage>? OnRawLog { add { } remove { } }
    public event Action<LogMessage>? OnLog { add { } remove { } }
    public event Action? OnTagHolderChanged { add { } remove { } }

    public void Log(string message) => Log(DebugTags.CommonTag, message, DebugService.DefaultColor);
    public void Log(string message, Color color) => Log(DebugTags.CommonTag, message, color);
    public void Log(string tag, string message) => Log(tag, message, DebugService.DefaultColor);

    /// <summary>
    /// Single point where a line is written; tests compare whole strings, so a change of this
    /// format breaks their expected lines.
    /// </summary>
    public void Log(string tag, string message, Color color) => Lines.Add($"{tag}:{message}|{color.ToHexRgb()}");

    public List<LogTagHolder> GetTags() => new();

    public void Initialize() { }

    public void Dispose() { }
}
