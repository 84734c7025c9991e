/*
 * Draws the dot-to-dot figure with a held pointer and checks segment events, completion, progress
 * and the control keys. The tests wait until IsStrokingActive is true, since drawing opens only
 * after the scene's intro, then move the pointer from dot to dot with ticks between so that each
 * position is seen. Progress counts dots reached, with dot 0 included from the outset, so it
 * starts at 1/n. The segment that finishes the figure raises the completion event instead of the
 * connection event, which explains the totals expected.
 */
using System.Numerics;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.GameMechanicsStorage;
using PizzaKitchen.Game.Games.PointsConnection;

namespace PizzaKitchen.Game.Tests.Games;

public class PointsConnectionDemoTests
{
    private static (PointsConnectionSet Set, PointsConnectionDemoController Controller) Parts(GameRig rig) =>
        (rig.Find("PointsConnectionSet").GetComponent<PointsConnectionSet>()!, rig.Find("SceneControllers").GetComponent<PointsConnectionDemoController>()!);

    private static Vector2 DotScreen(GameRig rig, PointsConnectionSet set, int i) =>
        rig.Host.ScreenPointOf(set.Segments[i].Transform.Position);

    /// <summary>
    /// Covers a wrong first dot, a lift halfway and the closing move in a single drawing.
    /// </summary>
    [Fact]
    public void Circling_the_star_connects_n_minus_one_segments_and_completes_the_set_once()
    {
        using var rig = new GameRig(DemoScenes.PointsConnectionDemo);
        var (set, controller) = Parts(rig);
        int connected = 0, completed = 0;
        set.OnSegmentConnected += () => connected++;
        set.OnSetCompleted += () => completed++;
        int n = set.Segments.Count;
        Assert.Equal(10, n);

        rig.RunUntil(() => set.IsStrokingActive, 3f);
        // With ten dots this is 0.1, and it becomes 0.2 after the first connection.
        Assert.Equal(1f / n, set.GetStrokeStatus);

        // Pressing on a dot out of order connects nothing.
        rig.Host.PointerDown(DotScreen(rig, set, 3));
        rig.Step(3);
        rig.Host.PointerUp(DotScreen(rig, set, 3));
        rig.Step();
        Assert.Equal(0, connected);

        // Down at dot 0, on to dot 1, then let go: the progress stays.
        rig.Host.PointerDown(DotScreen(rig, set, 0));
        rig.Step();
        rig.Host.PointerMove(DotScreen(rig, set, 1));
        rig.Step(2);
        rig.Host.PointerUp(DotScreen(rig, set, 1));
        rig.Step();
        Assert.Equal(1, connected);
        Assert.Equal(2f / n, set.GetStrokeStatus);

        // Pressing again goes on from dot 1, through every dot and back to dot 0.
        rig.Host.PointerDown(DotScreen(rig, set, 1));
        rig.Step();
        // The index runs up to n so that the remainder brings the last move back to dot 0: with n
        // = 10, i = 10 gives 0.
        for (int i = 2; i <= n; i++)
        {
            rig.Host.PointerMove(DotScreen(rig, set, i % n));
            rig.Step(2);
        }
        rig.Host.PointerUp(DotScreen(rig, set, 0));
        rig.Step();

        // One connection came before the lift and eight from dots 2 to 9, making nine; the return
        // to dot 0 completes the set and is not counted as a connection.
        Assert.Equal(n - 1, connected);
        Assert.Equal(1, completed);
        Assert.True(set.IsComplete);
        Assert.Equal(1f, set.GetStrokeStatus);
        Assert.False(set.SegmentsParent.ActiveSelf);
        Assert.Equal(GameState.end, controller.CurrentGameState);
        Assert.Equal(n - 1, controller.SegmentsConnected);
    }

    /// <summary>
    /// Runs closed and open figures, each with and without the intro.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_figure_ends_back_at_dot_0_when_circled_and_at_its_last_dot_when_open_and_an_early_touch_of_dot_0_does_nothing(bool circled, bool withIntro)
    {
        using var rig = new GameRig(DemoScenes.PointsConnectionDemo);
        var (set, _) = Parts(rig);
        int n = set.Segments.Count, connected = 0, completed = 0, intros = 0;
        rig.RunUntil(() => set.IsStrokingActive, 3f);
        // Subscribed after the scene's own intro has ended, so the counters see only the drawing
        // started below.
        set.OnSegmentConnected += () => connected++;
        set.OnSetCompleted += () => completed++;
        // Despite its name, this event marks the end of the intro and not of the player's drawing.
        set.OnStrokingCompleted += () => intros++;
        set.IsCircled = circled;
        set.StartStroking(withIntro);
        // Without the intro drawing starts at once, and the intro's event never comes.
        if (withIntro) rig.RunUntil(() => intros == 1, 3f);
        Assert.True(set.IsStrokingActive);
        Assert.Equal(1f / n, set.GetStrokeStatus);

        rig.Host.PointerDown(DotScreen(rig, set, 0));
        rig.Step();
        // With n = 10 this reaches dots 1 to 4, so four segments are connected when dot 0 is
        // touched too early.
        for (int i = 1; i < n / 2; i++)
        {
            rig.Host.PointerMove(DotScreen(rig, set, i));
            rig.Step(2);
        }
        rig.Host.PointerMove(DotScreen(rig, set, 0));
        rig.Step(2);
        Assert.Equal((n / 2 - 1, 0), (connected, completed));
        for (int i = n / 2; i < n; i++)
        {
            rig.Host.PointerMove(DotScreen(rig, set, i));
            rig.Step(2);
        }
        // An open figure is finished at its last dot; a circled one still needs the way back to
        // dot 0.
        Assert.Equal(!circled, set.IsComplete);
        if (circled)
        {
            rig.Host.PointerMove(DotScreen(rig, set, 0));
            rig.Step(2);
        }
        rig.Host.PointerUp(DotScreen(rig, set, 0));
        rig.StepSeconds(1f);

        // For ten dots, nine connections when circled and eight when open, because in the open
        // figure the segment to the last dot is the one that completes it.
        Assert.Equal(circled ? n - 1 : n - 2, connected);
        Assert.Equal(1, completed);
        Assert.True(set.IsComplete);
        Assert.False(set.SegmentsParent.ActiveSelf);
        Assert.Equal(withIntro ? 1 : 0, intros);
    }

    /// <summary>
    /// W halts drawing and E resumes it, while Space and Q each run the intro again.
    /// </summary>
    [Fact]
    public void The_keys_stop_resume_and_restart_the_drawing()
    {
        using var rig = new GameRig(DemoScenes.PointsConnectionDemo);
        var (set, _) = Parts(rig);
        rig.RunUntil(() => set.IsStrokingActive, 3f);

        rig.Host.PressKey(Key.W);
        Assert.False(set.IsStrokingActive);
        rig.Host.PressKey(Key.E);
        Assert.True(set.IsStrokingActive);

        int intros = 0;
        set.OnStrokingCompleted += () => intros++;
        rig.Host.PressKey(Key.Space);
        rig.RunUntil(() => intros == 1, 3f);
        rig.Host.PressKey(Key.Q);
        rig.RunUntil(() => intros == 2, 3f);
        // A restart puts progress back to dot 0 alone.
        Assert.Equal(1f / set.Segments.Count, set.GetStrokeStatus);
    }
}
