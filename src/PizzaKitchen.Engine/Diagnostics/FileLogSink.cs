using System.Text;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Engine.Diagnostics;

/// <summary>
/// Appends log lines to a file (the desktop's <c>game.log</c> in the data folder). The log of the
/// previous run is kept as <c>*.1</c>, and a log that would grow past its cap is rotated the same
/// way, so the two files together never hold much more than twice the cap. A folder or a symbolic
/// link standing where either file belongs is moved aside (<see cref="OwnedPath"/>), which the new
/// log's first line says. Safe from any thread; open and write failures are swallowed (the log goes quiet).
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly LogLevel _minimum;
    private StreamWriter? _writer;

    public FileLogSink(string path, LogLevel minimum = LogLevel.Info, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        FilePath = Path.GetFullPath(path);
        _minimum = minimum;
        MaxBytes = maxBytes;
        _writer = Rotate();
    }

    /// <summary>Makes a sink and adds it to <paramref name="log"/>.</summary>
    public static FileLogSink Attach(EngineLog log, string path, LogLevel minimum = LogLevel.Info, long maxBytes = DefaultMaxBytes)
    {
        var sink = new FileLogSink(path, minimum, maxBytes);
        log.AddSink(sink.Write);
        return sink;
    }

    public string FilePath { get; }
    public string RotatedFilePath => FilePath + ".1";

    /// <summary>The size the file is kept under; only a single line longer than this goes over it.</summary>
    public long MaxBytes { get; }

    public void Write(LogEntry entry)
    {
        if (entry.Level < _minimum) return;
        var line = EngineLog.Format(entry);
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                var length = _writer.BaseStream.Length;
                if (length > 0 && length + Utf8NoBom.GetByteCount(line) + 1 > MaxBytes)
                {
                    _writer.Dispose();
                    _writer = Rotate();
                    if (_writer == null) return;
                }
                _writer.Write(line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private StreamWriter? Rotate()
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath)!;
            Directory.CreateDirectory(folder);
            var notes = new List<string>();
            if (!OwnedPath.ClaimFile(folder, FilePath, notes.Add) || !OwnedPath.ClaimFile(folder, RotatedFilePath, notes.Add)) return null;
            if (File.Exists(FilePath)) File.Move(FilePath, RotatedFilePath, overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            var writer = new StreamWriter(stream, Utf8NoBom) { AutoFlush = true };
            foreach (var note in notes) writer.Write(EngineLog.Format(new LogEntry(DateTime.Now, LogLevel.Warning, note, null)) + "\n");
            return writer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
