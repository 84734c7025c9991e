/*
 * Drives four demonstrations to their win by moving the X pointer and running ticks after each
 * move, then checks the controllers' own progress. The painting and colouring tests sweep a square
 * around the picture in horizontal strokes from the bottom up, stop early once the game reports
 * completion, and sample the drawn frame once on the way to show that the colour reached the
 * screen. The dots and fruit tests instead wait until the game is ready and aim at the positions
 * of live objects.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Game;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Games;
using PizzaKitchen.Game.Games.FruitSlice;
using PizzaKitchen.Game.Games.MaskPainting;
using PizzaKitchen.Game.Games.PointsConnection;
using PizzaKitchen.Game.Games.ShapeColoring;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Mechanics;

/// <summary>
/// Demonstrations played to their win in the real window with the X pointer. Mask painting: the start
/// button pressed, the picture painted row by row (the mask uploaded and drawn through the mask
/// shader), then the eraser and the button back; shape colouring coloured red; the star's dots
/// circled; ten fruit swiped. Saves artifacts/mechanics/mask-painting.png and shape-colouring.png mid-way.
/// </summary>
[Collection(WindowCollection.Name)]
public class MechanicsWindowTests(WindowFixture window, ITestOutputHelper output)
{
    public const string ShotName = "mask-painting.png";
    /// <summary>
    /// The colour of the untouched sheet, against which both the painted and the unpainted sample
    /// are compared.
    /// </summary>
    private static readonly Color Paper = new(1f, 0.98f, 0.94f);
    /// <summary>The sheet carries a faint print of the picture: unpainted, it stays this near the paper's colour.</summary>
    private const int SheetTolerance = 64;

    [WindowFact]
    public void The_mask_painting_demonstration_is_painted_to_its_win_with_the_real_pointer()
    {
        window.Run(w =>
        {
            using var s = new MechanicsSession(w, nameof(LevelId.MaskPaintingDemo));
            s.Step(10);
            var launcher = s.Find("SceneControllers").GetComponent<MaskPaintingLauncher>()!;
            using var pointer = s.OpenPointer();
            void MoveTo(Vector2 world) => s.MovePointer(pointer, new Vector3(world, 0f));

            // The start button is pressed at the world origin; the wait below fails the test if
            // nothing there reacts to the click.
            MoveTo(Vector2.Zero);
            pointer.Button(down: true);
            s.Step(2);
            pointer.Button(down: false);
            Assert.True(s.StepUntil(() => launcher.PaintingStarted), "the start button never clicked");

            var centre = new Vector2(MaskPaintingDemoScene.CanvasPosition.X, MaskPaintingDemoScene.CanvasPosition.Y);
            // Half a unit beyond the picture's radius, so that the strokes begin outside the
            // picture and pass over its edge.
            float reach = MaskPaintingDemoScene.PictureRadius + 0.5f;
            bool saved = false;
            for (float y = -reach; y <= reach && launcher.PaintingsCompleted == 0; y += 0.4f)
            {
                // The pointer reaches the row's start with the button up, so the way back from the
                // previous row paints nothing.
                MoveTo(centre + new Vector2(-reach, y));
                pointer.Button(down: true);
                for (float x = -reach; x <= reach; x += 0.6f) MoveTo(centre + new Vector2(x, y));
                pointer.Button(down: false);
                s.Step();
                // Taken after the first row above the centre. Rows are 0.4 apart, so y is at most
                // about 0.4 here: the sample 1.5 below the centre has been passed, while the one
                // 2.5 above is still some two units ahead.
                if (!saved && y > 0f)
                {
                    var shot = Path.Combine(Artifacts.Folder("mechanics"), ShotName);
                    Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
                    output.WriteLine($"Mask painting half way: {shot}");
                    // The lower half of the picture shows through the mask; the upper half is still the sheet.
                    var frame = s.ReadFrame();
                    var lower = s.WindowPointOf(new Vector3(centre + new Vector2(0f, -1.5f), 0f));
                    var upper = s.WindowPointOf(new Vector3(centre + new Vector2(0f, 2.5f), 0f));
                    Assert.False(frame.At(lower).IsNear(Paper, SheetTolerance), $"painted part shows paper: {frame.At(lower)}");
                    Assert.True(frame.At(upper).IsNear(Paper, SheetTolerance), $"unpainted part is not paper: {frame.At(upper)}");
                    saved = true;
                }
            }
            Assert.True(s.StepUntil(() => launcher.PaintingsCompleted == 1, maxPasses: 200), "the painting never completed");
            // Ten more ticks with the count still at 1 show that one finished painting is not
            // counted again.
            s.Step(10);
            Assert.Equal(1, launcher.PaintingsCompleted);
            Assert.True(s.World.Scenes.Active.Find(MaskPaintingDemoScene.StartButtonName)!.ActiveSelf);
            // Shows that the mask really travelled to the graphics side and was not only changed
            // in memory.
            Assert.True(s.Backend.UploadedBytes > 0);
            output.WriteLine($"Mask uploads: {s.Backend.UploadedBytes} bytes in {s.Backend.UploadTime.TotalMilliseconds:0.00} ms");
            s.AssertNoErrors();
        });
    }

    [WindowFact]
    public void The_shape_colouring_demonstration_is_coloured_red_to_its_win_with_the_real_pointer()
    {
        window.Run(w =>
        {
            using var s = new MechanicsSession(w, DemoScenes.ShapeColoringDemo);
            s.Step(10);
            var controller = s.Find("SceneControllers").GetComponent<ShapeColoringDemoController>()!;
            using var pointer = s.OpenPointer();
            void MoveTo(Vector2 world) => s.MovePointer(pointer, new Vector3(world, 0f));

            var centre = new Vector2(ShapeColoringDemoScene.FigurePosition.X, ShapeColoringDemoScene.FigurePosition.Y);
            // Half the figure's width serves for both axes, so the sweep covers a square.
            float half = ShapeColoringDemoScene.FigureSize.X / 2f;
            bool saved = false;
            // Rows are 0.45 apart and stop as soon as the figure is done, which may come before
            // the top is reached.
            for (float y = -half; y <= half && !controller.IsFigureDone; y += 0.45f)
            {
                MoveTo(centre + new Vector2(-half, y));
                pointer.Button(down: true);
                for (float x = -half; x <= half; x += 0.6f) MoveTo(centre + new Vector2(x, y));
                pointer.Button(down: false);
                s.Step();
                // Waiting for y above 0.5 puts the sample, one unit below the centre, at least 1.5
                // units behind the current row.
                if (!saved && y > 0.5f)
                {
                    var shot = Path.Combine(Artifacts.Folder("mechanics"), "shape-colouring.png");
                    Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
                    output.WriteLine($"Shape colouring half way: {shot}");
                    var red = s.WindowPointOf(new Vector3(centre + new Vector2(0f, -1f), 0f));
                    Assert.True(s.ReadFrame().At(red).IsNear(ShapeColoringDemoController.FigureColor, 40), $"coloured part is not red: {s.ReadFrame().At(red)}");
                    saved = true;
                }
            }
            Assert.True(s.StepUntil(() => controller.IsFigureDone, maxPasses: 120), "the figure never completed");
            s.AssertNoErrors();
        });
    }

    [WindowFact]
    public void The_points_connection_demonstration_is_circled_to_its_win_with_the_real_pointer()
    {
        window.Run(w =>
        {
            using var s = new MechanicsSession(w, DemoScenes.PointsConnectionDemo);
            s.Step(2);
            var set = s.Find("PointsConnectionSet").GetComponent<PointsConnectionSet>()!;
            // Strokes count only once the intro has ended, so pressing earlier would not start the
            // figure.
            Assert.True(s.StepUntil(() => set.IsStrokingActive, maxPasses: 200), "the intro never ended");
            using var pointer = s.OpenPointer();
            void MoveTo(Vector3 world) => s.MovePointer(pointer, world, ticks: 2);

            int completed = 0;
            // Subscribed before the first press, so a completion raised during the stroke is
            // caught and can end the loop below.
            set.OnSetCompleted += () => completed++;
            MoveTo(set.Segments[0].Transform.Position);
            pointer.Button(down: true);
            // The modulo brings the last move back to the first dot and closes the outline: five
            // segments would be visited as 1, 2, 3, 4, 0 after starting on 0. The button stays
            // down throughout, making it one stroke.
            for (int i = 1; i <= set.Segments.Count && completed == 0; i++) MoveTo(set.Segments[i % set.Segments.Count].Transform.Position);
            pointer.Button(down: false);
            Assert.True(s.StepUntil(() => completed == 1), "the figure never completed");
            Assert.True(set.IsComplete);
            s.AssertNoErrors();
        });
    }

    [WindowFact]
    public void The_fruit_slicing_demonstration_is_swiped_to_its_win_with_the_real_pointer()
    {
        window.Run(w =>
        {
            using var s = new MechanicsSession(w, DemoScenes.FruitSliceDemo);
            s.Step(2);
            var controller = s.Find("SceneControllers").GetComponent<FruitSliceDemoController>()!;
            using var pointer = s.OpenPointer();
            for (int cut = 1; cut <= FruitSliceDemoController.FRUITS_CUTS_COUNT_TO_WIN; cut++)
            {
                FruitSliceBaseFruit? fruit = null;
                // The lambda keeps the fruit it found, and Flying accepts only uncut fruit well
                // inside the screen, so the swipe has room on both sides.
                Assert.True(s.StepUntil(() => (fruit = Flying(controller.FruitLauncher)) != null, maxPasses: 600), $"no fruit to cut {cut}");
                var at = fruit!.Transform.Position;
                // The pointer goes 2.5 units to the left with the button up, so only the stroke
                // that follows can cut.
                s.MovePointer(pointer, at - new Vector3(2.5f, 0f, 0f));
                pointer.Button(down: true);
                // One move crosses five units through the spot where the fruit was seen; three
                // ticks let the game process the stroke before the release.
                s.MovePointer(pointer, at + new Vector3(2.5f, 0f, 0f), ticks: 3);
                pointer.Button(down: false);
                // The count must equal cut exactly, so each swipe has to add one cut before the
                // next fruit is sought.
                Assert.True(s.StepUntil(() => controller.CurrentFruitCuts == cut, maxPasses: 30), $"the swipe over fruit {cut} cut nothing");
            }
            Assert.True(controller.IsWon);
            s.AssertNoErrors();
        });
    }

    /// <summary>A fruit in the air, uncut, well inside the screen.</summary>
    private static FruitSliceBaseFruit? Flying(FruitSliceFruitLauncher launcher) =>
        launcher.FruitPools.SelectMany(p => p.GetAllActiveObjects())
            .FirstOrDefault(f => f.GameObject.ActiveInHierarchy && !f.IsCut && f.Transform.Position.Y > -2.5f && MathF.Abs(f.Transform.Position.X) < 6f);

}
