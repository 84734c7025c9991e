using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.GameMechanicsStorage;

namespace PizzaKitchen.Game.Games.FruitSlice;

/// <summary>
/// The fruit slicing demonstration: ten cuts win. Each cut stops the launcher; below ten a new fruit
/// follows after a second and the launcher starts again; at ten the swipe stops and the game ends.
/// </summary>
public sealed class FruitSliceDemoController : AbstractGameController, IFruitSliceController
{
    public const int FRUITS_CUTS_COUNT_TO_WIN = 10;
    public const float FirstLaunchDelay = 0.5f, NextFruitDelay = 1f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal Camera MainCamera = null!;
    internal FruitSliceFruitLauncher FruitLauncher = null!;
    internal FruitSliceSwypeController SwypeController = null!;

    private int _currentFruitCuts;

    public int CurrentFruitCuts => _currentFruitCuts;
    public bool IsWon { get; private set; }

    /// <summary>Makes the pools and gives the swipe its camera.</summary>
    protected override void InitGame()
    {
        FruitLauncher.Initialize(this, null, null);
        SwypeController.Initialize(MainCamera);
    }

    protected override void StartGame() => FruitLauncher.StartLaucher(FirstLaunchDelay);

    public void FruitCutted()
    {
        _soundManager.PlaySfx(GamesSoundKeys.Cut);
        _currentFruitCuts = Math.Clamp(_currentFruitCuts + 1, 0, FRUITS_CUTS_COUNT_TO_WIN);
        FruitLauncher.StopLaucher();
        if (_currentFruitCuts >= FRUITS_CUTS_COUNT_TO_WIN)
        {
            SwypeController.StopSwype();
            EndGame();
            return;
        }
        FruitLauncher.LauchFruit(NextFruitDelay);
        FruitLauncher.StartLaucher(FruitLauncher.LauchTime);
    }

    /// <summary>The demonstration is over; called directly, so the state stays at start.</summary>
    public override void EndGame() => IsWon = true;
}
