using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Logs;

/// <summary>
/// The one log of the game. Every line carries a tag; tags are upper-cased, created switched off
/// the first time a line uses them, and their switches are saved. Every line is kept in memory and
/// announced through <see cref="OnRawLog"/>; only lines of switched-on tags reach the engine log.
/// </summary>
public interface IDebugService : IInitializable, IDisposable
{
    /// <summary>Every line, before its tag's switch is looked at.</summary>
    event Action<LogMessage>? OnRawLog;

    /// <summary>A line of a switched-on tag, after it was written to the engine log.</summary>
    event Action<LogMessage>? OnLog;

    /// <summary>A tag's switch was set and the tags were saved.</summary>
    event Action? OnTagHolderChanged;

    /// <summary>Tag "COMMON", black.</summary>
    void Log(string message);

    /// <summary>Tag "COMMON".</summary>
    void Log(string message, Color color);

    /// <summary>Black.</summary>
    void Log(string tag, string message);

    void Log(string tag, string message, Color color);

    /// <summary>A new list of the tag holders in order of first use; the holders are shared, so switching one takes effect.</summary>
    List<LogTagHolder> GetTags();
}
