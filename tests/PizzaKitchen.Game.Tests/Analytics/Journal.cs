using Newtonsoft.Json.Linq;
using PizzaKitchen.Game.Analytics;

namespace PizzaKitchen.Game.Tests.Analytics;

/// <summary>Reads the analytics journal of a data folder.</summary>
public static class Journal
{
    public static List<JObject> Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, AnalyticsJournal.FileName);
        return File.Exists(path) ? File.ReadAllLines(path).Where(l => l.Length > 0).Select(JObject.Parse).ToList() : [];
    }

    /// <summary>The values one group sent, in order.</summary>
    public static List<string> Values(string dataFolder, string group) =>
        Read(dataFolder).Where(l => (string?)l["event"] == Consts.AnalyticsRoot && l["parameters"]?[group] != null)
            .Select(l => (string)l["parameters"]![group]!).ToList();
}
