using System.Text;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

/// <summary>The cycle services of a running game, and the helpers the cycle tests share.</summary>
public static class CycleRig
{
    public static CycleController Cycle(this GameRig run) => run.App.Container.Resolve<CycleController>();
    public static PreferencesStore Prefs(this GameRig run) => run.App.Container.Resolve<PreferencesStore>();
    public static AnalyticsUserProperties UserProperties(this GameRig run) => run.App.Container.Resolve<AnalyticsUserProperties>();

    public static string SavePath(string dataFolder, string file) => Path.Combine(dataFolder, "AppCache", file);

    public static string DecodeSave(string dataFolder, string file) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(SavePath(dataFolder, file))));

    public static void WriteSave(string dataFolder, string file, string json) =>
        File.WriteAllText(SavePath(dataFolder, file), Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));

    /// <summary>Sets the states of the steps in cycle order, one letter each: N none, S started, C completed.</summary>
    public static void SetStates(this GameCycle cycle, string letters)
    {
        var ids = cycle.Actions.Keys.ToList();
        for (int i = 0; i < ids.Count; i++)
            cycle.SetState(ids[i], letters[i] switch { 'S' => GameActionStateId.Started, 'C' => GameActionStateId.Completed, _ => GameActionStateId.None });
    }

    public static string States(this GameCycle cycle) =>
        string.Concat(cycle.Actions.Values.Select(s => s switch { GameActionStateId.Started => 'S', GameActionStateId.Completed => 'C', _ => 'N' }));

    /// <summary>A cycle at the start of its ride with Tiger and Hawaiian, one obstacle used, saved at the checkpoint.</summary>
    public static void SaveAtTheRide(string dataFolder)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu), dataFolder);
        var cycle = run.Cycle();
        cycle.CurrentCycle.SetStates("CCCCCCCCSN");
        cycle.CurrentCycle.SelectedFriendId = FriendId.Tiger;
        cycle.CurrentCycle.SelectedPizzaId = PizzaId.Hawaiian;
        cycle.GameStateController.ActionObstacleIds.Add(ObstacleId.ActionBees);
        cycle.CheckpointReached(GameCheckpoint.VantoRacing);
    }
}
