namespace PizzaKitchen.Game.Gameplay.Core;

public static class CycleFactory
{
    /// <summary>Every configured step in order, each <see cref="GameActionStateId.None"/>; pizza Margarita, friend Wolfes.</summary>
    public static GameCycle CreateNewCycle(GameCycleConfigManager config)
    {
        var actions = new OrderedDictionary<GameActionId, GameActionStateId>();
        foreach (var id in config.GetActionIds()) actions.Add(id, GameActionStateId.None);
        return new GameCycle(actions);
    }
}
