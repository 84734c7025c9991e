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
/// on a fresh line. A file that cannot be written is logged once and the game goes on.
/// </summary>
public class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    [Inject] private DataFolder _dataFolder = null!;
    [Inject] private World _world = null!;
    [Inject(Optional = true)] private TimeProvider? _time = null;
    private bool _checkedTail;
    private bool _failureLogged;

    public string FilePath => _dataFolder.GetFilePath(FileName);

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
            var path = FilePath;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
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
}
