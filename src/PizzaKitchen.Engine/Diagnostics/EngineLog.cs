using System.Globalization;
using System.Text;

namespace PizzaKitchen.Engine.Diagnostics;

/// <summary>
/// The engine log. Messages are stored as given (never passed through a format call) and handed to
/// every sink. The host adds a console or file sink; tests read <see cref="Errors"/>.
/// </summary>
public sealed class EngineLog
{
    private readonly object _gate = new();
    private readonly List<Action<LogEntry>> _sinks = new();
    private readonly List<LogEntry> _errors = new();

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public event Action<LogEntry>? OnEntry;

    public IReadOnlyList<LogEntry> Errors
    {
        get { lock (_gate) return _errors.ToArray(); }
    }

    public void AddSink(Action<LogEntry> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message, null);
    public void Warning(string message) => Write(LogLevel.Warning, message, null);
    public void Error(string message) => Write(LogLevel.Error, message, null);
    public void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Exception, context == null ? exception.ToString() : context + ": " + exception, exception);

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var entry = new LogEntry(DateTime.Now, level, message, exception);
        Action<LogEntry>[] sinks;
        lock (_gate)
        {
            if (level >= LogLevel.Error) _errors.Add(entry);
            sinks = _sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            try { sink(entry); }
            catch { /* a broken sink must not take the game down */ }
        }
        // Listeners are guarded like sinks: log calls run inside the tick's own error handling.
        if (OnEntry is not { } listeners) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action<LogEntry>)listener)(entry); }
            catch { /* a broken listener must not take the game down either */ }
        }
    }

    public void ClearErrors()
    {
        lock (_gate) _errors.Clear();
    }

    public static Action<LogEntry> ConsoleSink(LogLevel minimum = LogLevel.Info) => entry =>
    {
        if (entry.Level < minimum) return;
        var writer = entry.Level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine(Format(entry));
    };

    /// <summary>One line per entry: control characters in the message are escaped, so no value can start a line of its own.</summary>
    public static string Format(LogEntry entry) =>
        $"{entry.Time:HH:mm:ss.fff} [{entry.Level}] {EscapeControls(entry.Message)}";

    /// <summary>Newlines, tabs and other control or line-separator characters as visible escapes ("\n", "\u001B").</summary>
    public static string EscapeControls(string text)
    {
        int first = IndexOfLineBreaking(text);
        if (first < 0) return text;
        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                default:
                    if (IsLineBreaking(c)) escaped.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    else escaped.Append(c);
                    break;
            }
        }
        return escaped.ToString();
    }

    private static bool IsLineBreaking(char c) => char.IsControl(c) || c is '\u2028' or '\u2029' or '\u0085';

    // A plain scan: a vectorised search set costs the first log line of a run milliseconds to build.
    private static int IndexOfLineBreaking(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (IsLineBreaking(text[i])) return i;
        return -1;
    }
}
