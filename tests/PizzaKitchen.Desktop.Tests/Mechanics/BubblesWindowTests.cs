/*
 * Plays three demonstrations to completion with the X pointer, inside the window that the fixture
 * lends. Each test opens a MechanicsSession on its scene, finds the scene's controller, then
 * alternates between stepping until the game can take a move and making that move at a live
 * object's position. Click and DragWith turn a move into pointer motion, button changes and ticks;
 * the ticks between them give the game frames in which to notice each change. The controller's own
 * state decides whether a move counted.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;
using PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;
using PizzaKitchen.Game.Games.BubbleBurst;
using PizzaKitchen.Game.Games.Match2;
using PizzaKitchen.Game.Scenes;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Mechanics;

/// <summary>
/// The match-2, bubble burst and bubble drag-and-drop demonstrations played to their win in the real
/// window with the X pointer; each saves a picture mid-way under artifacts/mechanics.
/// </summary>
[Collection(WindowCollection.Name)]
public class BubblesWindowTests(WindowFixture window, ITestOutputHelper output)
{
    [WindowFact]
    public void The_match_2_demonstration_is_tapped_to_its_win_with_the_real_pointer()
    {
        window.Run(w =>
        {
            using var s = new MechanicsSession(w, DemoScenes.Match2Demo);
            s.Step(2);
            var demo = s.Find("SceneControllers").GetComponent<Match2DemoController>()!;
            var board = demo.CurrentMatch2Controller.Board;
            using var pointer = s.OpenPointer();
            int taps = 0;
            while (demo.GamesCompleted == 0)
            {
                // LockInput is true while the board accepts taps: a taken tap turns it false. The
                // win may also arrive during this wait, so it ends on either, and the next line
                // leaves before looking for another group.
                Assert.True(s.StepUntil(() => board.LockInput || demo.GamesCompleted > 0, maxPasses: 900), "the board never took taps");
                if (demo.GamesCompleted > 0) break;
                // A tap needs a cell that holds an item and at least two neighbour items. The scan
                // runs row by row from the cell at 0, 0, and First throws, failing the test, when
                // no such group exists.
                var cell = Cells(board).First(c => c.MatchItemPreview != null && board.GetNeighborItems(c).Count >= 2);
                Click(s, pointer, cell.Transform.Position);
                Assert.False(board.LockInput, $"tap {taps + 1} on a group was not taken");
                if (++taps == 3) Save(s, "match2.png");
            }
            // Each tap must count as exactly one step, so the total is steps per match times
            // matches. A tap counted twice or ignored would change it.
            Assert.Equal(Match2Controller.DefaultNumberSteps * Match2Controller.DefaultNumberOfCompletedMatchs, taps);
            s.AssertNoErrors();
        });
    }

    [WindowFact]
    public void The_bubble_burst_demonstration_is_popped_to_its_win_with_the_real_pointer()
    {
        window.Run(w =>
        {
            using var s = new MechanicsSession(w, DemoScenes.BubbleBurstDemo);
            s.Step(2);
            var controller = s.Find("SceneControllers").GetComponent<BubleBurstSceneController>()!;
            var spawner = controller.Spawner;
            using var pointer = s.OpenPointer();
            for (int touch = 1; touch <= controller.PopItemsToWin; touch++)
            {
                BubleBurstBaseItem? balloon = null;
                // The lambda assigns balloon on every pass, so the one that ends the wait is the
                // one clicked. The height band keeps the target inside the reachable part of the
                // screen.
                Assert.True(s.StepUntil(() => (balloon = spawner.Pools.SelectMany(p => p.GetAllActiveObjects())
                    .FirstOrDefault(b => !b.IsPopping && b.Transform.Position.Y is > -3f and < 2.5f)) != null, maxPasses: 600), "no balloon came");
                // Aim a little ahead of the rising balloon: the pointer lands a tick or two later.
                Click(s, pointer, balloon!.Transform.Position + BubbleBurstDemoScene.BalloonColliderCentre + new Vector3(0f, 0.1f, 0f));
                // Checked after Click has run its ticks, so the balloon must still be in its
                // popping state two ticks after the release.
                Assert.True(balloon.IsPopping, $"touch {touch} popped nothing");
                if (touch == 5) Save(s, "bubble-burst.png");
            }
            Assert.True(s.StepUntil(() => controller.CurrentGameState == GameState.Win, maxPasses: 90), "no win after the 20th pop");
            s.AssertNoErrors();
        });
    }

    [WindowFact]
    public void The_bubble_drag_and_drop_demonstration_is_dragged_to_its_end_with_the_real_pointer()
    {
        window.Run(w =>
        {
            using var s = new MechanicsSession(w, DemoScenes.BubbleDragAndDropDemo);
            s.Step(2);
            var scene = s.Find("SceneControllers").GetComponent<BubbleDragAndDropSceneController>()!;
            var game = scene.GameController;
            using var pointer = s.OpenPointer();
            // Objects already in their slots. The wait below skips them, so an object just placed
            // is not mistaken for the next one offered.
            var placed = new HashSet<BubbleDragAndDropBaseItem>();
            for (int n = 0; n < scene.Targets.Count; n++)
            {
                BubbleDragAndDropBaseItem? item = null;
                // The pattern assigns item and fails on null, so a pass before the first object is
                // offered simply goes on waiting.
                Assert.True(s.StepUntil(() => (item = game.LastInstalledItem) is { DragEnabled: true } && !placed.Contains(item) && game.Bubble.IsShowing,
                    maxPasses: 300), "no object was offered");
                var right = scene.Targets.First(t => t.Compare(item!.ItemId));
                if (n == 0)
                {
                    // A wrong slot first: the object goes back into the bubble.
                    DragWith(s, pointer, item!.Transform.Position, scene.Targets.First(t => t != right).Transform.Position);
                    // The wrong drop must leave the matching slot empty, or the second drag below
                    // would prove nothing.
                    Assert.True(right.Available);
                    Assert.True(s.StepUntil(() => item.DragEnabled && game.Bubble.IsShowing, maxPasses: 200), "the object never came back");
                }
                // The position is read again here, because after the wrong drop the object has
                // travelled back to the bubble.
                DragWith(s, pointer, item!.Transform.Position, right.Transform.Position, save: n == 1);
                Assert.False(right.Available, $"slot {right.Name} did not take its object");
                placed.Add(item);
            }
            Assert.True(s.StepUntil(() => scene.IsCompleted, maxPasses: 300), "the game never completed");
            s.AssertNoErrors();
        });
    }

    /// <summary>Presses on the object, carries it (its finger offset taken into account) to the slot over half a second, and lets go.</summary>
    private void DragWith(MechanicsSession s, XTestPointer pointer, Vector3 from, Vector3 to, bool save = false)
    {
        s.MovePointer(pointer, from);
        pointer.Button(down: true);
        s.Step(2);
        // A held object sits at the finger plus FingerOffset, so the finger must stop short by
        // that offset for the object itself to reach the slot.
        var end = to - BubbleDragAndDropDemoScene.FingerOffset;
        const int steps = 36;
        // Counting from 1 to 36 makes the last move land exactly on the end point. The cast keeps
        // the fraction: i / steps in integers would stay 0 until the final move.
        for (int i = 1; i <= steps; i++) s.MovePointer(pointer, Vector3.Lerp(from, end, i / (float)steps));
        if (save) Save(s, "bubble-drag.png");
        s.Step(2);
        pointer.Button(down: false);
        s.Step(2);
    }

    private static IEnumerable<Match2ItemCell> Cells(Match2GameBoard board)
    {
        for (int y = 0; y < board.Height; y++)
        for (int x = 0; x < board.Width; x++)
            yield return board.CellAt(x, y)!;
    }

    /// <summary>
    /// Takes five ticks in all: one for the move and two after each button change, so that press
    /// and release fall in different frames.
    /// </summary>
    private static void Click(MechanicsSession s, XTestPointer pointer, Vector3 at)
    {
        s.MovePointer(pointer, at);
        pointer.Button(down: true);
        s.Step(2);
        pointer.Button(down: false);
        s.Step(2);
    }

    private void Save(MechanicsSession s, string name)
    {
        var shot = Path.Combine(Artifacts.Folder("mechanics"), name);
        Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
        output.WriteLine($"Saved {shot}");
    }

}
