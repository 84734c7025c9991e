using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// A titled placeholder for a level of the cycle that is not built yet: it plays its step. The
/// button finishes it, a back arrow and a music switch sit in the upper corners and, past the food
/// collection, the cycle strip shows how far the cycle has come.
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
        var back = SceneControls.IconButton<BackButton>(ui, SceneSkeleton.BackButtonName, Vector3.Zero, SpriteNames.Ui.ButtonBack);
        Anchor(back.GameObject, parts.Camera, AnchorPoint.UpperLeft, CornerInset);
        parts.BackButtons.BackButton = back.GetComponent<TouchItem>();
        var music = SceneControls.MusicSwitch(ui, SceneSkeleton.MusicButtonName, Vector3.Zero);
        Anchor(music.GameObject, parts.Camera, AnchorPoint.UpperRight, RightCornerInset);
        if (HasCycleStrip(Level))
        {
            var top = ui.AddChild("CycleProgressBarAnchor");
            Anchor(top, parts.Camera, AnchorPoint.UpperCenter, StripAnchorOffset);
            level.ProgressBar = CycleProgressBarTemplate.Build(top);
        }
    }
}
