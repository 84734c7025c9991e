using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Walks the road of a cycle on a headless game the way a player does: taps on the scenes'
/// buttons, the win dialog answered, waits for each load to settle. Fails (HostCheckException)
/// when a step does not come within its time.
/// </summary>
internal sealed class RoadWalker(HeadlessHost host, DiContainer container)
{
    public const float LoadSeconds = 6f;

    /// <summary>The levels of a cycle after the menu, in order.</summary>
    public static readonly LevelId[] Levels =
    [
        LevelId.FoodCollection, LevelId.DoughCooking, LevelId.StuffHarvesting, LevelId.SauceCooking,
        LevelId.PizzaCooking, LevelId.ClientHunting, LevelId.VantoRacing, LevelId.PizzaServing,
    ];

    public HeadlessHost Host { get; } = host;
    public LevelChanger Changer { get; } = container.Resolve<LevelChanger>();
    public CycleController Cycle { get; } = container.Resolve<CycleController>();
    public DialogManager Dialogs { get; } = container.Resolve<DialogManager>();
    private readonly LoadscreenManager _loadscreen = container.Resolve<LoadscreenManager>();
    private readonly PopupManager _popups = container.Resolve<PopupManager>();
    private readonly DebugPanel _debugPanel = container.Resolve<DebugPanel>();

    public Scene Scene => Host.World.Scenes.Active;

    /// <summary>The level is the active scene and no load or load screen is under way.</summary>
    public bool Settled(LevelId level) =>
        Scene.Name == level.ToString() && !Changer.IsLoadingStarted && !_loadscreen.IsLoadScreenShowed;

    public void WaitFor(LevelId level, float seconds = LoadSeconds) => Host.RunUntil(() => Settled(level), seconds, $"{level} settled");

    public GameObject Find(string name) => Scene.Find(name) ?? throw new HostCheckException($"No object named {name} in {Scene.Name}");

    public void Tap(string name) => Host.Tap(Find(name));

    /// <summary>Play on the settled menu, then the two choice pages, until the first level has settled.</summary>
    public void PlayFromMenu()
    {
        ChooseOnMenu();
        WaitFor(LevelId.FoodCollection, LoadSeconds);
    }

    /// <summary>The menu's choice (<see cref="MenuChoice"/>); returns when the level load has begun.</summary>
    public void ChooseOnMenu() => MenuChoice.Choose(Host, Changer);

    /// <summary>
    /// Ends the settled level: a placeholder's finish button, the delivery ride played to the friend's
    /// home (<see cref="RidePlayer"/>), or another real level's "End game" on the debug strip (the
    /// shortcut a developer takes); the win dialog is answered; returns when the next load has begun.
    /// </summary>
    public void FinishLevel()
    {
        float endDelay = PlaceholderLevelController.EndDelay;
        if (Scene.Find(SceneSkeleton.NextButtonName) != null) Tap(SceneSkeleton.NextButtonName);
        else if (Changer.CurrentLevel == LevelId.VantoRacing)
        {
            new RidePlayer(Host).PlayToEnd();
            endDelay = Game.Gameplay.Delivery.PizzaRacingController.EndDelay;
        }
        else PressEndGame();
        Host.RunUntil(() => Changer.IsLoadingStarted || Dialogs.IsDialogActive, endDelay + 1f, "the win dialog or the next load");
        if (Dialogs.IsDialogActive) AnswerWinDialog();
        Host.RunUntil(() => Changer.IsLoadingStarted, LoadSeconds, "the next load");
    }

    /// <summary>Taps the win dialog's OK button once the popup lets it close (its close button has grown in).</summary>
    public void AnswerWinDialog()
    {
        Host.RunUntil(() => !Dialogs.IsDialogActive || TopPopup is { IsShown: true, IsAvailableToClose: true }, LoadSeconds, "the win dialog ready to close");
        if (Dialogs.IsDialogActive && TopPopup?.Transform.FindDeep(PopupWinTemplate.OkButtonName) is { } ok)
        {
            var screen = _popups.PopupCamera.Camera.WorldToScreenPoint(ok.Position);
            Host.Tap(new System.Numerics.Vector2(screen.X, screen.Y));
        }
        Host.RunUntil(() => !Dialogs.IsDialogActive, LoadSeconds, "the win dialog closed");
    }

    private void PressEndGame()
    {
        var level = Scene.First<ActionController>()
            ?? throw new HostCheckException($"No level controller in {Scene.Name}");
        if (!_debugPanel.GameActions.Press(level, ActionController.EndGameActionName))
            throw new HostCheckException($"{Scene.Name} offers no \"{ActionController.EndGameActionName}\"");
    }

    private AbstractPopupScreen? TopPopup => _popups.Popups.Count > 0 ? _popups.Popups[^1] : null;

    /// <summary>
    /// Play on the settled menu, then whatever comes (the choice and the first level, or a resumed
    /// ride) and every level after it until the menu has settled again; calls back on each settled level.
    /// </summary>
    public void PlayToMenu(Action<LevelId>? onLevel = null)
    {
        ChooseOnMenu();
        while (true)
        {
            Host.RunUntil(() => Settled(Changer.CurrentLevel), LoadSeconds, "the load settled");
            var level = Changer.CurrentLevel;
            if (level == LevelId.MainMenu) return;
            onLevel?.Invoke(level);
            FinishLevel();
        }
    }

    /// <summary>Every level of the cycle from the settled first level to the menu settled again; calls back on each settled level.</summary>
    public void WalkLevels(Action<LevelId>? onLevel = null)
    {
        foreach (var level in Levels)
        {
            WaitFor(level);
            onLevel?.Invoke(level);
            FinishLevel();
        }
        WaitFor(LevelId.MainMenu);
    }
}
