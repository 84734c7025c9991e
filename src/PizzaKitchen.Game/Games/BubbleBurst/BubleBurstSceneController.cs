using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Games.BubbleBurst;

/// <summary>
/// Bubble burst's scene: pools at init, spawning in gameplay, and at the set number of pops the win,
/// which stops spawning and pops what is left (those pops no longer count).
/// </summary>
public sealed class BubleBurstSceneController : AbstractGameplaySceneController
{
    public const int DefaultPopItemsToWin = 20;

    [Inject] private BubleBurstSceneUIController _uiController = null!;

    // Scene data.
    internal BubleBurstSpawner Spawner = null!;
    public int PopItemsToWin { get; internal set; } = DefaultPopItemsToWin;

    private int _currentPopItems;

    public int CurrentPopItems => _currentPopItems;

    /// <summary>A demonstration is no screen of the funnel: nothing is reported.</summary>
    protected override void ReportScreen() { }

    /// <summary>Leaves for the main menu behind the load screen.</summary>
    public override void BackButtonAction() => LevelChanger.StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);

    /// <summary>Makes the balloon pools.</summary>
    protected override void Init() => Spawner.Initialize();

    /// <summary>Starts sending balloons up.</summary>
    protected override void Gameplay() => Spawner.StartSpawn();

    /// <summary>Stops spawning and pops every balloon still up.</summary>
    protected override void Win()
    {
        Spawner.StopSpawn();
        Spawner.ForcePopAll();
    }

    /// <summary>Counts a finished pop during gameplay; the last one needed wins.</summary>
    public void PopOneItem()
    {
        if (CurrentGameState != GameState.Gameplay) return;
        _currentPopItems++;
        _uiController.ProgressBar.SetProgress((float)_currentPopItems / PopItemsToWin);
        if (_currentPopItems >= PopItemsToWin) ChangeGameState(GameState.Win);
    }
}
