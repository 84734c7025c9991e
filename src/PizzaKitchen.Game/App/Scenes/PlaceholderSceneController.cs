using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>The controller of a placeholder level: knows its level and moves on to the next one.</summary>
public class PlaceholderSceneController : AbstractSceneController
{
    public LevelId Level { get; internal set; }
    public LevelId NextLevel => PlaceholderRoad.Next(Level);

    /// <summary>Asks the level changer for the next level, behind the load screen.</summary>
    public void GoNext() => LevelChanger.StartLoadLevel(NextLevel, withLoadScreen: true);

    public override void BackButtonAction() => World.Log.Info($"Back button click in {Level}");
}
