using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The scene controller of a placeholder: knows its level, and what the back arrow does there.
/// From the first level of the cycle the arrow abandons the cycle and goes back to the menu.
/// </summary>
public class LevelSceneController : AbstractSceneController
{
    [Inject] private CycleController _cycleController = null!;

    public LevelId Level { get; internal set; }

    protected CycleController CycleController => _cycleController;

    /// <summary>The button of a scene outside the cycle (the logo, the demo) goes to the menu.</summary>
    public virtual void GoNext() => LevelChanger.StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);

    /// <summary>The first level abandons the cycle for the menu; the later ones ask first (the exit confirmation).</summary>
    public override void BackButtonAction()
    {
        if (!LevelScene.IsCycleLevel(Level)) return;
        if (Level != LevelId.FoodCollection)
        {
            PopupManager.ShowPopup(PopupId.ExitConfirm);
            return;
        }
        _cycleController.BreakActionCrutchInvoker();
        _cycleController.ResetGameplay();
        LevelChanger.StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);
    }
}
