using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.CrashChild;

/// <summary>
/// Self-checking saves records for the crash tests: round n stores n under "seq" and under every
/// one of a random number of screen marks, and a traffic source naming both, so a record that is
/// torn or mixed from two rounds never passes <see cref="Check"/>.
/// </summary>
public static class SavesRounds
{
    public const string SeqKey = "seq";
    public const int MinMarks = 200;
    public const int MaxMarks = 4_000;

    /// <summary>The saves service on a data folder, composed as the game composes it.</summary>
    public static SavesService Open(World world, DataFolder data)
    {
        var container = new DiContainer(world);
        container.Install(new StorageInstaller(data, new PreferencesStore(world, data.GetFilePath(PreferencesStore.DefaultFileName), float.MaxValue)));
        container.Install<ArchitectureServicesInstaller>();
        container.Start();
        return container.Resolve<SavesService>();
    }

    /// <summary>Fills the record with round <paramref name="seq"/>.</summary>
    public static void Fill(SavesData data, int seq)
    {
        int marks = Random.Shared.Next(MinMarks, MaxMarks);
        var funnels = new Dictionary<string, int>(StringComparer.Ordinal) { [SeqKey] = seq };
        for (int i = 0; i < marks; i++) funnels["Screen.Ингредиент." + i.ToString("D4")] = seq;
        data.AnalyticsData = new AnalyticsData { FunnelsData = funnels };
        data.TrafficSource = $"round-{seq}-{marks}";
    }

    /// <summary>The round a record holds: 0 for a record of no round, -1 when it fails its check.</summary>
    public static int Check(SavesData data)
    {
        var funnels = data.AnalyticsData?.FunnelsData;
        if (funnels == null || !funnels.TryGetValue(SeqKey, out var seq)) return data.TrafficSource == null ? 0 : -1;
        int marks = funnels.Count - 1;
        if (seq <= 0 || data.TrafficSource != $"round-{seq}-{marks}") return -1;
        for (int i = 0; i < marks; i++)
            if (!funnels.TryGetValue("Screen.Ингредиент." + i.ToString("D4"), out var v) || v != seq) return -1;
        return seq;
    }
}
