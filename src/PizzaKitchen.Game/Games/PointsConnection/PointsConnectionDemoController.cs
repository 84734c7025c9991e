using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.GameMechanicsStorage;

namespace PizzaKitchen.Game.Games.PointsConnection;

/// <summary>
/// Runs a figure in the points connection demonstration: starts it with its intro and ends the game
/// when it is done. Keys for trying it out: Q and Space start again with the intro, W stops drawing,
/// E switches drawing on.
/// </summary>
public sealed class PointsConnectionDemoController : AbstractGameController
{
    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal PointsConnectionSet PointsConnectionSetComponent = null!;

    public int SegmentsConnected { get; private set; }

    /// <summary>Starts the figure with its intro and listens to it.</summary>
    protected override void StartGame()
    {
        PointsConnectionSetComponent.StartStroking(true);
        PointsConnectionSetComponent.OnSetCompleted += SetCompleteHandler;
        PointsConnectionSetComponent.OnSegmentConnected += SegmentConnectedHandler;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Q) || input.GetKeyDown(Key.Space)) PointsConnectionSetComponent.StartStroking(true);
        if (input.GetKeyDown(Key.W)) PointsConnectionSetComponent.StopStroking();
        if (input.GetKeyDown(Key.E)) PointsConnectionSetComponent.SetStrokingState(true);
    }

    private void SetCompleteHandler()
    {
        PointsConnectionSetComponent.OnSetCompleted -= SetCompleteHandler;
        PointsConnectionSetComponent.OnSegmentConnected -= SegmentConnectedHandler;
        _soundManager.PlaySfx(GamesSoundKeys.Place);
        ChangeGameState(GameState.end);
    }

    // The figure goes on by itself; the demonstration only answers the child and counts.
    private void SegmentConnectedHandler()
    {
        SegmentsConnected++;
        _soundManager.PlaySfx(GamesSoundKeys.Place);
    }
}
