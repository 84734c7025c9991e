using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>
/// Play: a saved cycle resumes at its checkpoint; otherwise the menu turns to the friend page.
/// While a saved cycle waits, the button glows and the cycle strip below it shows how far it got.
/// </summary>
public class PlayButton : ButtonNextPage
{
    [Inject] private CycleController _cycleController = null!;
    [Inject] private ILevelChanger _levelChanger = null!;

    // Scene data.
    public CycleProgressBar? ResumeStrip { get; set; }
    public GameObject? ResumeLook { get; set; }

    /// <summary>Whether a saved cycle waits at a checkpoint.</summary>
    public bool IsResume => _cycleController.GameStateController.Checkpoint != GameCheckpoint.None;

    /// <summary>The resume look while a saved cycle waits.</summary>
    protected override void Start()
    {
        base.Start();
        ResumeLook?.SetActive(IsResume);
        if (ResumeStrip == null) return;
        ResumeStrip.GameObject.SetActive(IsResume);
        var checkpoint = _cycleController.GameStateController.Checkpoint;
        if (IsResume) ResumeStrip.FillActions(checkpoint == GameCheckpoint.VantoRacing ? GameActionId.VantoRacing : GameActionId.FoodCollection);
    }

    /// <summary>Loads the checkpoint's level, or turns the page.</summary>
    protected override void ButtonAction()
    {
        switch (_cycleController.GameStateController.Checkpoint)
        {
            case GameCheckpoint.FoodCollection:
                _levelChanger.StartLoadLevel(LevelId.FoodCollection, true);
                break;
            case GameCheckpoint.VantoRacing:
                _levelChanger.StartLoadLevel(LevelId.VantoRacing, true);
                break;
            default:
                base.ButtonAction();
                break;
        }
    }
}
