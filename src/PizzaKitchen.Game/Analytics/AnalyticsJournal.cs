using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// Where the analytics calls go on the desktop, which sends nothing anywhere: one JSON line per
/// event or user property appended to "analytics.jsonl" in the data folder. Each line is written
/// with a single append, so a crash can cut at most the last line; the next run starts its lines
/// on a fresh line. A journal that would pass <see cref="MaxFileBytes"/> becomes "analytics.jsonl.1"
/// (replacing the one before) and a new one is begun. A folder or a symbolic link in the place of
/// either is moved aside and logged (<see cref="OwnedPath"/>); a file that still cannot be written
/// is logged once and the game goes on.
/// </summary>
public class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = FileName + ".1";
    /// <summary>About ten thousand events.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    [Inject] private DataFolder _dataFolder = null!;
    [Inject] private World _world = null!;
    [Inject(Optional = true)] private TimeProvider? _time = null;
    private bool _checkedTail;
    private bool _failureLogged;

    public string FilePath => Path.Combine(_dataFolder.Root, FileName);

    public void Event(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        var values = new JObject();
        foreach (var (key, value) in parameters) values[key] = JToken.FromObject(value);
        Append(new JObject { ["time"] = Now(), ["event"] = name, ["parameters"] = values });
    }

    public void UserProperty(string property, string value) =>
        Append(new JObject { ["time"] = Now(), ["userProperty"] = property, ["value"] = value });

    private string Now() => (_time ?? TimeProvider.System).GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private void Append(JObject line)
    {
        var text = line.ToString(Formatting.None) + "\n";
        try
        {
            if (!_dataFolder.TryClaimFile(FileName, _world.Log.Warning, out var path))
                throw new IOException("a folder or a link in its place could not be moved aside");
            var existing = new FileInfo(path);
            if (existing.Exists && existing.Length > 0 && existing.Length + Encoding.UTF8.GetByteCount(text) > MaxFileBytes) Rotate(path);
            using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            if (!_checkedTail)
            {
                _checkedTail = true;
                if (stream.Length > 0)
                {
                    stream.Seek(-1, SeekOrigin.End);
                    if (stream.ReadByte() != '\n') text = "\n" + text;
                }
            }
            stream.Seek(0, SeekOrigin.End);
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failureLogged) return;
            _failureLogged = true;
            _world.Log.Warning($"Analytics: cannot append to '{FilePath}': {e.Message}");
        }
    }

    private void Rotate(string path)
    {
        if (!_dataFolder.TryClaimFile(RotatedFileName, _world.Log.Warning, out var rotated))
            throw new IOException($"{RotatedFileName} is in the way");
        File.Move(path, rotated, overwrite: true);
    }
}
