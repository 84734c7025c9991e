using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// Reads the two cycle files. A missing file is no record; a file that cannot be read, holds a value
/// that names no member, or (the cycle) lists other steps than the configured ones is moved aside
/// with a warning and is no record either, so the controller starts fresh.
/// </summary>
internal static class CycleSaves
{
    public static GameStateController? ReadState(FileManager files, EngineLog log, string path)
    {
        var state = files.Load<GameStateController>(path);
        if (state == null || state.HasOnlyMembers()) return state;
        return Refuse<GameStateController>(files, log, path, "a value that names no member");
    }

    public static GameCycle? ReadCycle(FileManager files, EngineLog log, string path, List<GameActionId> configured)
    {
        var cycle = files.Load<GameCycle>(path);
        if (cycle == null) return null;
        if (!cycle.Actions.Values.All(Enum.IsDefined) || !Enum.IsDefined(cycle.SelectedFriendId) || !Enum.IsDefined(cycle.SelectedPizzaId))
            return Refuse<GameCycle>(files, log, path, "a value that names no member");
        if (!cycle.Actions.Keys.SequenceEqual(configured))
            return Refuse<GameCycle>(files, log, path, $"the steps {string.Join(", ", cycle.Actions.Keys)} instead of the configured ones");
        return cycle;
    }

    private static T? Refuse<T>(FileManager files, EngineLog log, string path, string problem) where T : class
    {
        var moved = files.MoveAside(path);
        log.Warning($"File {path} holds {problem}; moved to {moved ?? "nowhere (it could not be moved)"}, starting fresh.");
        return null;
    }
}
