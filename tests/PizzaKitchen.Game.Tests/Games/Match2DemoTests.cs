/*
 * Plays the match-two demo by tapping cells and checks step counting, board regeneration, the
 * progress bar and item views. The tests read groups from the board itself, so they work with
 * whatever items were generated. LockInput reads opposite to its name: true means the board takes
 * taps, and a successful tap turns it false until items have hidden and fallen. For that reason a
 * test waits for it to become true before it chooses a cell, as earlier choices may be stale by
 * then.
 */
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Games.Match2;

namespace PizzaKitchen.Game.Tests.Games;

public class Match2DemoTests
{
    private static Match2DemoController Demo(GameRig rig) => rig.Find("SceneControllers").GetComponent<Match2DemoController>()!;

    /// <summary>
    /// Goes row by row from (0, 0) with x running fastest. It is lazy, so a cell is looked up only
    /// when the caller reaches it.
    /// </summary>
    private static IEnumerable<Match2ItemCell> Cells(Match2GameBoard board)
    {
        for (int y = 0; y < board.Height; y++)
        for (int x = 0; x < board.Width; x++)
            yield return board.CellAt(x, y)!;
    }

    /// <summary>A cell whose group (read from the board) has at least two items, or exactly one.</summary>
    private static Match2ItemCell? CellWithGroup(Match2GameBoard board, bool pair) =>
        Cells(board).FirstOrDefault(c => c.MatchItemPreview != null && board.GetNeighborItems(c).Count >= 2 == pair);

    /// <summary>
    /// Plays complete matches, trying a lone item before a group at each step where the board
    /// offers one.
    /// </summary>
    [Fact]
    public void Three_matches_of_six_taps_on_groups_complete_the_game_once_a_lone_tap_counts_nothing_and_a_pairless_board_comes_back()
    {
        using var rig = new GameRig(DemoScenes.Match2Demo);
        var demo = Demo(rig);
        var controller = demo.CurrentMatch2Controller;
        var board = controller.Board;
        int completed = 0, loneTaps = 0, regenerations = 0;
        controller.OnGameComplete += () => completed++;

        for (int match = 1; match <= Match2Controller.DefaultNumberOfCompletedMatchs; match++)
        {
            for (int step = 1; step <= Match2Controller.DefaultNumberSteps; step++)
            {
                rig.RunUntil(() => board.LockInput, 10f);
                if (CellWithGroup(board, pair: false) is { } lone)
                {
                    rig.Host.Tap(lone.GameObject);
                    // A lone tap must leave the count at the steps already made: on step 3 it
                    // still reads 2, and the board goes on taking taps.
                    Assert.Equal(step - 1, board.NumberCurrentMatch);
                    Assert.True(board.LockInput);
                    loneTaps++;
                }
                // The comparison in CellWithGroup reads as (Count >= 2) == pair, so a group of 3
                // qualifies here and a group of 1 only with pair false.
                var cell = CellWithGroup(board, pair: true)!;
                rig.Host.Tap(cell.GameObject);
                Assert.False(board.LockInput);
                // Taps while items hide or fall are ignored.
                rig.Host.Tap(cell.GameObject);
                // The last step finishes the match and the counter returns to 0, so neither the
                // step check nor the wait below applies to it.
                if (step == Match2Controller.DefaultNumberSteps) break;
                Assert.Equal(step, board.NumberCurrentMatch);
                regenerations += WaitForTaps(rig, board);
            }
            rig.RunUntil(() => controller.CurrentNumberMatch == match, 5f);
            Assert.Equal(0, board.NumberCurrentMatch);
        }

        rig.RunUntil(() => demo.GamesCompleted == 1, 10f);
        // Keeps running after the end so that a second completion event would be counted.
        rig.StepSeconds(5f);
        Assert.Equal(1, completed);
        Assert.Equal(GameMechanicsStorage.GameState.end, demo.CurrentGameState);
        // These two guard the test itself: without a lone tap and a regenerated board in the run,
        // the checks for those cases would never have been made.
        Assert.True(loneTaps > 0);
        Assert.True(regenerations > 0);
    }

    /// <summary>
    /// Steps until the board takes taps again; 1 when the board was cleared for having no pair, which
    /// must bring the new board 1.75 s after the clear (views given up at 0.85 s, new ones at 1.75 s).
    /// </summary>
    private static int WaitForTaps(GameRig rig, Match2GameBoard board)
    {
        // An emptyTick of -1 means the board has not been seen empty yet; afterwards it keeps the
        // first empty tick.
        int emptyTick = -1, tick = 0;
        while (!board.LockInput)
        {
            rig.Step();
            tick++;
            bool empty = Cells(board).All(c => c.MatchItemPreview == null);
            if (empty && emptyTick < 0) emptyTick = tick;
            if (emptyTick >= 0 && !empty)
            {
                // From 0.85 s to 1.75 s is 0.90 s, or 54 ticks at 60 a second. The range admits 53
                // to 56 ticks, which leaves room for rounding to whole ticks.
                float seconds = (tick - emptyTick) / 60f;
                Assert.InRange(seconds, 0.88f, 0.94f);
                rig.RunUntil(() => board.LockInput, 2f);
                return 1;
            }
            // Stops a stuck board after 600 ticks, 10 s, instead of looping for ever.
            Assert.True(tick < 600, "the board never took taps again");
        }
        return 0;
    }

    [Fact]
    public void Every_generated_board_holds_a_pair_and_the_progress_bar_follows_the_steps()
    {
        using var rig = new GameRig(DemoScenes.Match2Demo);
        var board = Demo(rig).CurrentMatch2Controller.Board;
        var bar = rig.Find("ProgressBar").GetComponent<Match2ProgressBar>()!;
        rig.RunUntil(() => board.LockInput, 5f);
        Assert.True(board.FindEqualNeighboringItems());
        rig.Host.Tap(CellWithGroup(board, pair: true)!.GameObject);
        rig.StepSeconds(Match2ProgressBar.MoveTime + 0.1f);
        // One step has been made, so the mask should stand at one step's share of EndPos once the
        // move time has passed.
        Assert.Equal(bar.EndPos / Match2Controller.DefaultNumberSteps, bar.MaskBar.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_hidden_view_stays_hidden_after_its_reset_and_comes_back_whole_from_its_pool_and_a_hinted_one_wobbles()
    {
        using var rig = new GameRig(DemoScenes.Match2Demo);
        var board = Demo(rig).CurrentMatch2Controller.Board;
        rig.RunUntil(() => board.LockInput, 5f);
        var view = board.CellAt(0, 0)!.MatchItemPreview!;
        // The wobble and the hiding act on this child, so its angle and scale are what the test
        // reads.
        var picture = view.ItemPreviewParent.GetChild(0);

        view.SetTutorState(true);
        rig.StepSeconds(Match2ItemAnimations.ShakePeriod / 4f);
        Assert.True(MathF.Abs(picture.EulerAngles.Z) > 1f);
        view.SetTutorState(false);
        rig.Step(2);
        Assert.Equal(0f, picture.EulerAngles.Z, 3);

        view.Hide();
        // Waits past both the hiding and the delayed reset, with 0.3 s to spare, so a reset that
        // made the picture visible again would be caught.
        rig.StepSeconds(view.TimeHideItemPreview + Match2ItemPreview.ResetDelay + 0.3f);
        Assert.Equal(0f, picture.LocalScale.X, 3);

        // Switching off and on stands for going back to the pool and being taken out; only then
        // may the scale return to 1.
        view.GameObject.SetActive(false);
        view.GameObject.SetActive(true);
        rig.Step();
        Assert.Equal(1f, picture.LocalScale.X, 3);
    }
}
