using System.Numerics;
using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Ui.Buttons;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Kitchen;

/// <summary>
/// The dough level opened as --scene DoughCooking does (a fresh save, so the default pizza) and
/// played in the real window with the X pointer: each ingredient dragged into the bowl (each egg and
/// sachet swiped as its step asks, the pours watched), the bowl
/// stirred, the dough tipped out, the win dialog. Pictures of the start, the first pour, the first
/// step waiting for a swipe, the mixing,
/// the tip-out and the win dialog at 16:9 and 4:3 go to artifacts/dough/ for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public class DoughWindowTests(WindowFixture window, ITestOutputHelper output)
{
    /// <summary>The size the shared test window opens at, given back after each run.</summary>
    private const int FixtureWidth = 1280, FixtureHeight = 720;
    private const float LoadSeconds = 6f;
    /// <summary>The heroine has slid in and the first shake pass (after 1 s) has not begun.</summary>
    private const float SettleSeconds = 0.85f;
    /// <summary>The longest a step of an ingredient takes to ask for a swipe or to end.</summary>
    private const float StepSeconds = 8f;
    private const int MaxSwypes = 6;
    /// <summary>The sachet's cut line has faded in and its arrow is on its way.</summary>
    private const float CutLineShownSeconds = 0.6f;
    private const float SwypeLength = 2f;
    /// <summary>The first ingredient's first step is under way (its prop in front of the dimmed scene).</summary>
    private const float PouringSeconds = 1.9f;
    private const float EndSeconds = 14f;
    private const float DialogShowSeconds = 1f;
    /// <summary>The dough has landed and the upturned bowl is lifting away.</summary>
    private const float TippedSeconds = 0.8f;
    private const int DragSteps = 12;

    public static TheoryData<string, int, int> Aspects => new() { { "16x9", 1280, 720 }, { "4x3", 960, 720 } };

    [WindowTheory]
    [MemberData(nameof(Aspects))]
    public void The_dough_level_is_played_with_the_mouse_and_pictured_at_its_start_mixing_and_win_dialog(string aspect, int width, int height)
    {
        var folder = Artifacts.Folder("dough");
        Directory.CreateDirectory(folder);
        window.Run(w =>
        {
            Raylib.SetWindowSize(width, height);
            try
            {
                using var s = new CycleSession(w, nameof(LevelId.DoughCooking));
                Assert.True(s.HasRealPointer, $"the dough level is played with the X pointer ({s.ClickPath})");
                s.RunUntil(() => s.Settled(LevelId.DoughCooking), LoadSeconds, "the dough level");
                s.StepSeconds(SettleSeconds);
                var collection = s.Object(DoughCookingScene.CollectionStageName).GetComponent<DoughCollectionStage>()!;
                AssertWholeAndApart(s, collection);
                Save(s, folder, $"dough-start-{aspect}.png");

                var bowl = s.Object(DoughCookingScene.DragTargetName).Transform.Position;
                bool pourShot = false, swipeShot = false;
                foreach (var ingridient in collection.Ingridients.ToList())
                {
                    var from = ingridient.Transform.Position;
                    s.PointerTo(from);
                    s.PointerButton(down: true);
                    for (int i = 1; i <= DragSteps; i++) s.PointerTo(Vector3.Lerp(from, bowl, (float)i / DragSteps));
                    s.PointerButton(down: false);
                    if (!pourShot)
                    {
                        pourShot = true;
                        s.StepSeconds(PouringSeconds);
                        Save(s, folder, $"dough-pour-{aspect}.png");
                    }
                    for (int swipes = 0; ; swipes++)
                    {
                        ButtonSwype? asked = null;
                        s.RunUntil(() => !collection.Ingridients.Contains(ingridient) || (asked = AskedSwype(s)) != null, StepSeconds,
                            $"{ingridient.IngridientId} asking for a swipe or in the bowl");
                        if (asked == null) break;
                        Assert.True(swipes < MaxSwypes, $"{ingridient.IngridientId} still asks for a swipe after {swipes}");
                        if (!swipeShot)
                        {
                            swipeShot = true;
                            s.StepSeconds(CutLineShownSeconds);
                            Save(s, folder, $"dough-swipe-{aspect}.png");
                        }
                        Swipe(s, asked);
                    }
                }

                var mixing = s.Object(DoughCookingScene.MixingStageName).GetComponent<DoughMixingStage>()!.MixingGameplay;
                KitchenWindow.StirToEnd(s, mixing, () => Save(s, folder, $"dough-mixing-{aspect}.png"));

                var rolling = s.Object(DoughCookingScene.RollingDoughName);
                s.RunUntil(() => rolling.ActiveSelf, EndSeconds, "the dough tipped out");
                s.StepSeconds(TippedSeconds);
                Save(s, folder, $"dough-tipped-{aspect}.png");
                s.RunUntil(() => s.Dialogs.IsDialogActive, EndSeconds, "the win dialog");
                s.StepSeconds(DialogShowSeconds);
                Save(s, folder, $"dough-win-{aspect}.png");
                output.WriteLine($"{aspect}: {s.Camera.WorldBounds}, clicks through {s.ClickPath}");
                s.AssertNoErrors();
            }
            finally
            {
                Raylib.SetWindowSize(FixtureWidth, FixtureHeight);
            }
        });
    }

    private static ButtonSwype? AskedSwype(CycleSession s) =>
        s.World.Scenes.Active.All<ButtonSwype>(includeInactive: false).FirstOrDefault(b => b.Collider is { Enabled: true });

    /// <summary>Pointer down before the area's middle, across it the way it asks, and up after it.</summary>
    private static void Swipe(CycleSession s, ButtonSwype button)
    {
        var at = button.Transform.Position;
        var way = button.SwypeAngle == SwypeAngleId.Down ? new Vector3(0f, -1f, 0f) : new Vector3(1f, 0f, 0f);
        var from = at - way * (SwypeLength / 2f);
        s.PointerTo(from);
        s.PointerButton(down: true);
        for (int i = 1; i <= DragSteps; i++) s.PointerTo(from + way * (SwypeLength * i / DragSteps));
        s.PointerButton(down: false);
    }

    /// <summary>Every ingredient on the table lies whole inside the view, and no two touch.</summary>
    private static void AssertWholeAndApart(CycleSession s, DoughCollectionStage collection)
    {
        var view = s.Camera.WorldBounds;
        var boxes = collection.Ingridients.Select(i => Box(i.Transform.Position)).ToList();
        foreach (var box in boxes)
            Assert.True(box.X >= view.X && box.XMax <= view.XMax && box.Y >= view.Y && box.YMax <= view.YMax, $"{box} inside {view}");
        for (int a = 0; a < boxes.Count; a++)
        for (int b = a + 1; b < boxes.Count; b++)
            Assert.False(boxes[a].Overlaps(boxes[b]), $"{boxes[a]} and {boxes[b]}");
    }

    private static Rect Box(Vector3 at) => Rect.FromCenter(new Vector2(at.X, at.Y), DoughCookingScene.IngridientBox);

    private void Save(CycleSession s, string folder, string name)
    {
        var shot = Path.Combine(folder, name);
        Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
        output.WriteLine($"{name}: {shot}");
    }
}
