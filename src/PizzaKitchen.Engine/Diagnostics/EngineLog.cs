namespace PizzaKitchen.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(DateTime Time, LogLevel Level, string Message, Exception? Exception);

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

    public static string Format(LogEntry entry) =>
        $"{entry.Time:HH:mm:ss.fff} [{entry.Level}] {entry.Message}";
}
