using PizzaKitchen.Desktop.Tests.Mechanics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Tests.Shared;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Gathering;

/// <summary>
/// The food collection level opened as --scene FoodCollection does (a fresh save: the default pizza),
/// played to its win dialog by dragging with the X pointer, at 16:9 and at 4:3; pictures of the
/// start, the first item held over the bucket, the middle and the win dialog of each go to artifacts/food-collection/.
/// </summary>
[Collection(WindowCollection.Name)]
public class FoodCollectionWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const int DragMoves = 36;

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_level_is_played_to_its_win_dialog_by_dragging_with_the_real_pointer(int width, int height, string shape)
    {
        window.Run(w =>
        {
            var (oldWidth, oldHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            WindowShape.Resize(width, height);
            try
            {
                using var s = new MechanicsSession(w, nameof(LevelId.FoodCollection));
                FoodCollectionController? level = null;
                Assert.True(s.StepUntil(() => (level = s.World.Scenes.Active.First<FoodCollectionController>()) is { Set: not null }, 120), "the level never started");
                Assert.True(s.StepUntil(() => FoodCollectionPlayer.Ready(level!), 600), "no ingredient was wanted");
                s.Step(60);
                Save(s, shape, "start");
                using var pointer = s.OpenPointer();
                for (int drop = 1; drop <= level!.StartIngridientsCount; drop++)
                {
                    Assert.True(s.StepUntil(() => FoodCollectionPlayer.Ready(level), 900), $"ingredient {drop} was never wanted");
                    var item = level.CurrentItem!;
                    // The first one is looked at over the bucket, before it is let go.
                    s.DragPointer(pointer, item.Transform.Position, level.Bucket.TargetPos, DragMoves,
                        beforeRelease: drop == 1 ? () => Save(s, shape, "held") : null);
                    Assert.True(level.CollectedCount == drop, $"drop {drop} did not go in ({item.DragState})");
                    if (drop == 2)
                    {
                        s.Step(70);
                        Save(s, shape, "middle");
                    }
                }
                var popups = s.App.Container.Resolve<PopupManager>();
                Assert.True(s.StepUntil(() => level.IsFinished, 600), "the level never ended");
                Assert.True(s.StepUntil(() => s.App.Container.Resolve<DialogManager>().IsDialogActive && popups.Popups[^1] is { IsShown: true }, 300), "no win dialog");
                s.Step(30);
                Save(s, shape, "win");
                s.AssertNoErrors();
            }
            finally
            {
                WindowShape.Resize(oldWidth, oldHeight);
            }
        });
    }

    private void Save(MechanicsSession s, string shape, string moment)
    {
        var shot = Path.Combine(Artifacts.Folder("food-collection"), $"{shape}-{moment}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
        output.WriteLine($"Saved {shot}");
    }
}
