using PizzaKitchen.Game.GameMechanicsStorage;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>The match-2 demonstration: starts the game and ends its own state when the game completes.</summary>
public sealed class Match2DemoController : AbstractGameController
{
    // Scene data.
    internal Match2Controller CurrentMatch2Controller = null!;

    public int GamesCompleted { get; private set; }

    protected override void InitGame()
    {
        CurrentMatch2Controller.OnGameComplete += GameCompleteHandler;
        CurrentMatch2Controller.StartGame();
    }

    private void GameCompleteHandler()
    {
        CurrentMatch2Controller.OnGameComplete -= GameCompleteHandler;
        GamesCompleted++;
        ChangeGameState(GameState.end);
    }
}
