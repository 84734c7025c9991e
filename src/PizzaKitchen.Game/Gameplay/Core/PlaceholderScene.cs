using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// A titled placeholder for a level of the cycle that is not built yet: it plays its step. The
/// button finishes it, and the interface every cycle level has (<see cref="CycleLevelUi"/>: back
/// arrow, music switch, cycle strip) shows how far the cycle has come.
/// </summary>
public sealed class PlaceholderScene(LevelId level) : LevelScene(level)
{
    public const string FinishKey = "Placeholder.Button.Finish";

    public override void Build(SceneRoot root)
    {
        if (!IsCycleLevel(Level))
        {
            BuildOutsideCycle<LevelSceneController>(root);
            return;
        }
        var parts = Build<LevelSceneController>(root);
        var ui = parts.UiRoot.GameObject;
        var level = parts.Controller.GameObject.AddComponent<PlaceholderLevelController>();
        MainButton<UniversalButton>(ui, FinishKey).Actions.Add(level.Finish);
        level.ProgressBar = CycleLevelUi.Add<BackButton>(ui, parts.Camera, parts.BackButtons).Strip;
    }
}
