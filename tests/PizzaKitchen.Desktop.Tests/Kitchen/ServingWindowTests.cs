/*
 * Plays the serving level once per row of Cases, in a session whose cycle is first set to the
 * row's friend and then reloaded. The cutting, delivery and gift stages are looked up once after
 * that reload, and the test moves on by watching the controller's CurrentStage and each stage's
 * readiness. Pointer drags make the cuts and hand out slices, and a click opens the gift. The
 * camera bounds taken at the serving step are the yardstick for the pictures, the slices and later
 * the gift icons. The window is shared between tests, so its size is put back whatever happens.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;
using PizzaKitchen.Game.Ui.Buttons;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Kitchen;

/// <summary>
/// The serving level in the real window for friends of three landscapes (snow, beach, forest), at
/// 16:9 and 4:3, played with the X pointer: both cuts swiped, every character given a slice, the
/// gift box opened. Pictures of the table, the cutting, the serving, the eating, the gift and the
/// win dialog go to artifacts/serving/; every character and slice shows whole inside the view.
/// </summary>
[Collection(WindowCollection.Name)]
public class ServingWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const int FixtureWidth = 1280, FixtureHeight = 720;
    private const float LoadSeconds = 6f;
    private const float StepSeconds = 8f;
    /// <summary>
    /// Length of a cut in world units, measured from the point where the stage starts its swipe
    /// hint.
    /// </summary>
    private const float SwypeReach = 4f;
    private const int DragMoves = 12;
    /// <summary>The bubbles have popped in.</summary>
    private const float BubblesSeconds = 1.1f;
    /// <summary>The icons stand grown in their slots.</summary>
    private const float IconsShownSeconds = 2.4f;
    private const float DialogShowSeconds = 1f;

    /// <summary>
    /// The biome only labels the pictures; the friend is what the test hands to the game. Biome,
    /// friend and aspect together keep the file names of the six rows apart.
    /// </summary>
    public static TheoryData<string, FriendId, string, int, int> Cases => new()
    {
        { "snow", FriendId.Penguin, "16x9", 1280, 720 },
        { "beach", FriendId.LittleMermaid, "16x9", 1280, 720 },
        { "forest", FriendId.Wolfes, "16x9", 1280, 720 },
        { "snow", FriendId.ZurlaEskimo, "4x3", 1024, 768 },
        { "beach", FriendId.LittleMermaid, "4x3", 1024, 768 },
        { "forest", FriendId.Wolfes, "4x3", 1024, 768 },
    };

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void The_pizza_is_cut_served_and_the_gift_opened_with_the_mouse(string biome, FriendId friend, string aspect, int width, int height)
    {
        var folder = Artifacts.Folder("serving");
        Directory.CreateDirectory(folder);
        string name = $"{biome}-{friend}-{aspect}";
        window.Run(w =>
        {
            Raylib.SetWindowSize(width, height);
            try
            {
                using var s = new CycleSession(w, nameof(LevelId.PizzaServing));
                Assert.True(s.HasRealPointer, $"the serving level is played with the X pointer ({s.ClickPath})");
                s.RunUntil(() => s.Settled(LevelId.PizzaServing), LoadSeconds, "the serving level");
                var cycle = s.Resolve<CycleController>();
                // The cycle can only be reached through a running session, so the level is opened
                // once, the choices are changed, and the level is loaded again to start with them.
                cycle.CurrentCycle.SelectedFriendId = friend;
                cycle.CurrentCycle.SelectedPizzaId = PizzaId.Hawaiian;
                cycle.CycleNumber = 2;
                s.Changer.StartLoadLevel(LevelId.PizzaServing, withLoadScreen: false);
                // A current stage is required as well as a settled level, and the null check
                // covers a moment when the scene has no controller. Objects of the level are
                // fetched only after this, so none come from the scene that was replaced.
                s.RunUntil(() => s.Settled(LevelId.PizzaServing) && s.Scene.First<ServingGameController2>()?.CurrentStage != null, LoadSeconds, "the level again");
                var level = s.Scene.First<ServingGameController2>()!;
                var cutting = s.Object(PizzaServingScene.CuttingStageName).GetComponent<ServingCuttingStage>()!;
                var delivery = s.Object(PizzaServingScene.DeliveryStageName).GetComponent<ServingDeliveryStage>()!;
                var gift = s.Object(PizzaServingScene.GiftStageName).GetComponent<ServingGiftStage>()!;
                s.StepSeconds(0.5f);
                Save(s, folder, $"serving-{name}-1-table.png");

                s.RunUntil(() => Asks(cutting.VerticalButton), StepSeconds, "the vertical swipe asked for");
                s.StepSeconds(0.5f);
                Save(s, folder, $"serving-{name}-2-cut.png");
                var from = cutting.StartTutorialPoint;
                s.Drag(from, from - new Vector3(0f, SwypeReach, 0f), DragMoves);
                s.RunUntil(() => Asks(cutting.HorisontalButton), StepSeconds, "the horizontal swipe asked for");
                // Read again, because the hint's starting point is taken afresh for the horizontal
                // cut, which runs to the right where the first ran down.
                from = cutting.StartTutorialPoint;
                s.Drag(from, from + new Vector3(SwypeReach, 0f, 0f), DragMoves);
                // Being on the delivery stage is not enough: the slices must have their pictures
                // and the input locker must be off before anything is dragged.
                s.RunUntil(() => level.CurrentStage == delivery && delivery.PizzaBlank.Pictures.Count > 0 && !delivery.Toolset.InputLocker.ActiveSelf,
                    StepSeconds, "the slices on the plate");
                s.StepSeconds(BubblesSeconds);
                Save(s, folder, $"serving-{name}-3-serve.png");
                var view = s.Camera.WorldBounds;
                var getters = level.PizzaGetterFriend!.Getters;
                // Only renderers named Picture that are more than 5% opaque are measured, so
                // faded-out ones cannot fail the check.
                foreach (var getter in getters)
                    foreach (var r in getter.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Color.A > 0.05f && r.GameObject.Name == "Picture"))
                        AssertInside(view, r.WorldBounds, $"{getter.Name}'s picture");
                foreach (var slice in delivery.PizzaBlank.DragSlices)
                    AssertInside(view, slice.Collider!.WorldBounds, $"{slice.Name}");

                bool eatingShot = false;
                foreach (var getter in getters)
                {
                    // A slice must be idle to be picked up. First throws when none is, so the test
                    // fails if there are fewer slices than characters.
                    var slice = delivery.PizzaBlank.DragSlices.First(d => d.DragState == DragStateId.Idle);
                    // The count is taken before the drag, so the wait proves that this very drag
                    // delivered a slice: from 0 it must rise to at least 1.
                    int given = delivery.PicesCounter;
                    s.Drag(slice.Transform.Position, getter.TargetOfSlice.Position, DragMoves);
                    s.RunUntil(() => delivery.PicesCounter > given, 3f, $"{getter.Name} given a slice");
                    if (eatingShot) continue;
                    eatingShot = true;
                    s.StepSeconds(0.4f);
                    Save(s, folder, $"serving-{name}-4-eating.png");
                }

                var box = gift.GiftBox;
                // The box takes a click only through an enabled collider, so the stage change
                // alone is not waited for.
                s.RunUntil(() => level.CurrentStage == gift && box.Collider is { Enabled: true }, StepSeconds, "the gift on the table");
                s.StepSeconds(0.5f);
                Save(s, folder, $"serving-{name}-5-gift.png");
                s.Click(box.GameObject);
                s.StepSeconds(IconsShownSeconds);
                Save(s, folder, $"serving-{name}-6-gift-open.png");
                foreach (var icon in box.Icons) AssertInside(view, icon.IconRenderer!.WorldBounds, $"the {icon.Name} icon");
                // The limit grows with the controller's own end delay, so lengthening that delay
                // does not make this wait time out.
                s.RunUntil(() => s.Dialogs.IsDialogActive, StepSeconds + ServingGameController2.EndGameDelay, "the win dialog");
                s.StepSeconds(DialogShowSeconds);
                Save(s, folder, $"serving-{name}-7-win.png");
                output.WriteLine($"{name}: {view}, clicks through {s.ClickPath}");
                s.AssertNoErrors();
            }
            finally
            {
                // Runs after a failed assertion too, and after the session has been disposed at
                // the end of the try block.
                Raylib.SetWindowSize(FixtureWidth, FixtureHeight);
            }
        });
    }

    private static bool Asks(ButtonSwype button) => button.GameObject.ActiveInHierarchy && button.Collider is { Enabled: true };

    /// <summary>
    /// Edges are inclusive: in a view from -8 to 8, bounds starting at -8 pass and bounds starting
    /// at -8.1 fail.
    /// </summary>
    private static void AssertInside(Rect view, Rect bounds, string what) =>
        Assert.True(bounds.X >= view.X && bounds.XMax <= view.XMax && bounds.Y >= view.Y && bounds.YMax <= view.YMax, $"{what} {bounds} lies outside the view {view}");

    private void Save(CycleSession s, string folder, string name) => output.WriteLine($"{name}: {s.SaveShot(folder, name)}");
}
