using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The cycle table "Configs/GameCycleConfig", read once when the service is created. A broken
/// table is logged as one error line and kept in <see cref="LoadError"/>; start-up stops on it.
/// </summary>
public class GameCycleConfigManager : Component
{
    public GameCycleConfig GameCycleConfig { get; } = new();

    /// <summary>The fault of the table, or null when it was read.</summary>
    public string? LoadError { get; private set; }

    protected override void Awake()
    {
        try { GameCycleConfig.Load(World.Resources); }
        catch (GameDataException e)
        {
            LoadError = e.Message;
            World.Log.Error(e.Message);
        }
    }

    /// <summary>The configured steps in cycle order (a new list).</summary>
    public List<GameActionId> GetActionIds() => GameCycleConfig.Actions.Select(a => a.GameActionId).ToList();

    /// <summary>The scene of the first entry with that step; the main menu, with a warning, when none has it.</summary>
    public LevelId GetActionLevelId(GameActionId actionId)
    {
        foreach (var action in GameCycleConfig.Actions)
            if (action.GameActionId == actionId) return action.LevelId;
        World.Log.Warning($"{GameCycleConfig.ResourcePath}: no entry for the step {actionId}; using {LevelId.MainMenu}.");
        return LevelId.MainMenu;
    }

    /// <summary>The step of the first entry with that scene; <see cref="GameActionId.None"/>, with a warning, when none has it.</summary>
    public GameActionId GetActionId(LevelId levelId)
    {
        foreach (var action in GameCycleConfig.Actions)
            if (action.LevelId == levelId) return action.GameActionId;
        World.Log.Warning($"{GameCycleConfig.ResourcePath}: no step is played in the scene {levelId}.");
        return GameActionId.None;
    }
}
