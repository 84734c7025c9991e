using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>
/// What every layer may know of the level changer: its load events, the level on screen and the
/// request for another. Only the composition root knows the class behind it.
/// </summary>
public interface ILevelChanger
{
    /// <summary>Just before the engine loads the requested level.</summary>
    event Action<LevelId> OnStartLoad;
    /// <summary>After the engine reports the level loaded.</summary>
    event Action<LevelId> OnEndLoad;
    /// <summary>After the load screen's hide routine (or right after the load when there is no screen).</summary>
    event Action OnLoadScreenHide;
    /// <summary>When a load behind the load screen is accepted.</summary>
    event Action OnLoadScreenShow;

    /// <summary>True from an accepted request until the engine reports the new scene loaded.</summary>
    bool IsLoadingStarted { get; }
    /// <summary>The level that was active when the last load began.</summary>
    LevelId PreviousScene { get; }
    /// <summary>The level on screen.</summary>
    LevelId CurrentLevel { get; }

    /// <summary>Asks for a level; ignored while a load runs.</summary>
    void StartLoadLevel(LevelId level, bool withLoadScreen);
}
