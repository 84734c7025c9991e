/*
 * Follows a minimal game controller through its states, with a probe that records the overridden
 * methods in one list and the events in another.
 */
using PizzaKitchen.Game.GameMechanicsStorage;

namespace PizzaKitchen.Game.Tests.Games;

public class AbstractGameControllerTests
{
    private sealed class Probe : AbstractGameController
    {
        public readonly List<string> Trace = new();
        protected override void InitGame() => Trace.Add("init");
        protected override void StartGame() => Trace.Add("start");
        public override void EndGame() => Trace.Add("end");
    }

    [Fact]
    public void The_states_run_forward_once_each_and_a_direct_end_changes_no_state()
    {
        using var rig = new GameRig();
        var probe = rig.Add<Probe>();
        var events = new List<string>();
        probe.OnInitGame += () => events.Add("OnInit");
        probe.OnStartGame += () => events.Add("OnStart");
        probe.OnEndGame += () => events.Add("OnEnd");
        // A single tick takes the new controller through both init and start.
        rig.Step();
        Assert.Equal(["init", "start"], probe.Trace);
        Assert.Equal(GameState.start, probe.CurrentGameState);

        // Called directly, EndGame runs only its own body: the state stays at start and OnEndGame
        // is not raised.
        probe.EndGame();
        Assert.Equal(GameState.start, probe.CurrentGameState);
        // Steps back to init or none are ignored, and so is the repeated end. The trace therefore
        // holds two ends, one direct and one from the state change, but the events only one.
        probe.ChangeGameState(GameState.init);
        probe.ChangeGameState(GameState.none);
        probe.ChangeGameState(GameState.end);
        probe.ChangeGameState(GameState.end);
        Assert.Equal(["init", "start", "end", "end"], probe.Trace);
        Assert.Equal(["OnInit", "OnStart", "OnEnd"], events);
    }
}
