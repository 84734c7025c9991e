using System.Text;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Engine.Diagnostics;

/// <summary>
/// Appends log lines to a file (usually <c>log.txt</c> in the data folder). The log of the previous
/// run is kept as <c>*.old</c>, and a log that grows past <see cref="MaxBytes"/> is rotated the same
/// way, so the folder never fills up. A folder standing where the file belongs is moved aside as
/// <c>*.bad</c>. Safe from any thread; open and write failures are swallowed (the log goes quiet).
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const long MaxBytes = 8L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly LogLevel _minimum;
    private StreamWriter? _writer;

    public FileLogSink(string path, LogLevel minimum = LogLevel.Info)
    {
        FilePath = Path.GetFullPath(path);
        _minimum = minimum;
        _writer = Rotate();
    }

    /// <summary>Makes a sink and adds it to <paramref name="log"/>.</summary>
    public static FileLogSink Attach(EngineLog log, string path, LogLevel minimum = LogLevel.Info)
    {
        var sink = new FileLogSink(path, minimum);
        log.AddSink(sink.Write);
        return sink;
    }

    public string FilePath { get; }
    public string OldFilePath => FilePath + ".old";

    public void Write(LogEntry entry)
    {
        if (entry.Level < _minimum) return;
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                _writer.WriteLine(EngineLog.Format(entry));
                if (_writer.BaseStream.Length > MaxBytes)
                {
                    _writer.Dispose();
                    _writer = Rotate();
                }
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
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (Directory.Exists(FilePath)) AtomicFile.MoveAside(FilePath);
            if (File.Exists(FilePath)) File.Move(FilePath, OldFilePath, overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
