using PizzaKitchen.Engine.Resources;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The steps of a cycle with their scenes, "Configs/GameCycleConfig", in file order, which is the
/// order of the cycle. A cycle holds each step once, opens with the two menu steps and closes with
/// the serving (completing the last step counts the cycle), so the reader refuses anything else.
/// </summary>
public sealed class GameCycleConfig
{
    public const string ResourcePath = "Configs/GameCycleConfig";

    private static readonly GameActionId[] OpeningSteps = [GameActionId.FriendSelection, GameActionId.PizzaSelection];
    private const GameActionId ClosingStep = GameActionId.PizzaServing;

    public List<GameActionData> Actions { get; private set; } = new();

    /// <summary>Reads and checks the table; throws <see cref="GameDataException"/> on any fault.</summary>
    public void Load(ResourceStore resources)
    {
        var entries = ConfigTableReader.ReadEntries(resources, ResourcePath);
        var actions = new List<GameActionData>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            var action = new GameActionData
            {
                GameActionId = ConfigTableReader.ReadEnum<GameActionId>(ResourcePath, i, entries[i], nameof(GameActionData.GameActionId)),
                LevelId = ConfigTableReader.ReadEnum<LevelId>(ResourcePath, i, entries[i], nameof(GameActionData.LevelId)),
            };
            if (action.GameActionId == GameActionId.None)
                throw ConfigTableReader.Fault(ResourcePath, i, nameof(GameActionData.GameActionId), "\"None\" is not a step");
            int first = actions.FindIndex(a => a.GameActionId == action.GameActionId);
            if (first >= 0)
                throw ConfigTableReader.Fault(ResourcePath, i, nameof(GameActionData.GameActionId), $"\"{action.GameActionId}\" is listed twice (also entry {first})");
            actions.Add(action);
        }
        CheckShape(actions);
        foreach (var action in actions) action.Validate();
        Actions = actions;
    }

    private static void CheckShape(List<GameActionData> actions)
    {
        const string key = nameof(GameActionData.GameActionId);
        if (actions.Count < OpeningSteps.Length + 1)
            throw new GameDataException($"{ResourcePath}: {actions.Count} entries; a cycle needs the menu steps, at least one level and \"{ClosingStep}\".");
        for (int i = 0; i < OpeningSteps.Length; i++)
            if (actions[i].GameActionId != OpeningSteps[i])
                throw ConfigTableReader.Fault(ResourcePath, i, key, $"\"{actions[i].GameActionId}\" where the cycle opens with \"{OpeningSteps[i]}\"");
        int last = actions.Count - 1;
        if (actions[last].GameActionId != ClosingStep)
            throw ConfigTableReader.Fault(ResourcePath, last, key, $"\"{actions[last].GameActionId}\" where the cycle closes with \"{ClosingStep}\"");
    }
}
