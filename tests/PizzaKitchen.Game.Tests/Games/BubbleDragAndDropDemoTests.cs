/*
 * Plays the bubble drag-and-drop demo to its end under several presets. PlayToTheEnd drops each
 * item on a wrong slot, waits for it to come home, then drops it on the right one, and a callback
 * lets a test inspect the moment after the wrong drop. The presets are picked by static settings
 * that the scene's toggles change and that survive a reload. For that reason the settings are
 * reset around each test, and the class belongs to a collection that does not run in parallel.
 */
using System.Numerics;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;
using PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

namespace PizzaKitchen.Game.Tests.Games;

[Collection(BubbleDragAndDropSettingsCollection.Name)]
public class BubbleDragAndDropDemoTests : IDisposable
{
    private const int DragTicks = 45;

    /// <summary>
    /// xUnit makes a new instance for each test, so the constructor and Dispose reset the settings
    /// before and after each one, even when a test fails.
    /// </summary>
    public BubbleDragAndDropDemoTests() => ResetSettings();

    public void Dispose() => ResetSettings();

    /// <summary>
    /// These values select the preset that the first test expects; changing one here means changing
    /// its expected flags too.
    /// </summary>
    private static void ResetSettings()
    {
        BubbleDragAndDropSettings.Preview = true;
        BubbleDragAndDropSettings.Outline = true;
        BubbleDragAndDropSettings.ReturnToBubble = false;
        BubbleDragAndDropSettings.HideBubble = true;
        BubbleDragAndDropSettings.AllOutlines = false;
    }

    private static BubbleDragAndDropSceneController Scene(GameRig rig) => rig.Find("SceneControllers").GetComponent<BubbleDragAndDropSceneController>()!;

    /// <summary>Holds the item and carries it so that, with its finger offset, it lands on <paramref name="to"/>.</summary>
    private static void DragTo(GameRig rig, BubbleDragAndDropBaseItem item, Vector3 to)
    {
        var from = rig.Host.ScreenPointOf(item.Transform.Position);
        // A held item rides at the finger's position plus the offset, so the finger must stop that
        // much short of the target for the item to land on it.
        rig.Host.Drag(from, rig.Host.ScreenPointOf(to - BubbleDragAndDropDemoScene.FingerOffset), DragTicks);
    }

    /// <summary>Plays every slot: a wrong drop on another slot first, then the right one, until the scene says it is completed.</summary>
    private static void PlayToTheEnd(GameRig rig, Action<BubbleDragAndDropBaseItem>? afterWrongDrop = null)
    {
        var scene = Scene(rig);
        var game = scene.GameController;
        var completed = new List<string>();
        // Subscribed before the first drag, so that a completion message logged too early or twice
        // is counted as well.
        rig.World.Log.OnEntry += e => { if (e.Level == LogLevel.Info && e.Message.Contains(BubbleDragAndDropSceneController.CompletedMessage)) completed.Add(e.Message); };
        var placed = new HashSet<BubbleDragAndDropBaseItem>();
        for (int n = 0; n < scene.Targets.Count; n++)
        {
            BubbleDragAndDropBaseItem? item = null;
            // The placed set keeps the item just put in its slot from being taken for the next one
            // while the bubble is still refilling.
            rig.RunUntil(() => (item = game.LastInstalledItem) is { DragEnabled: true } && !placed.Contains(item) && game.Bubble.IsShowing, 5f);
            var right = scene.Targets.First(t => t.Compare(item!.ItemId));
            // Only the id is compared, so from the second round on the wrong slot may be one that
            // is already filled.
            var wrong = scene.Targets.First(t => !t.Compare(item!.ItemId));

            DragTo(rig, item!, wrong.Transform.Position);
            // The right slot must stay free after a wrong drop, or the second drag could not
            // succeed.
            Assert.True(right.Available);
            afterWrongDrop?.Invoke(item!);
            rig.RunUntil(() => item!.DragEnabled && game.Bubble.IsShowing, 3f);
            // Local zero is the item's home in the bubble, so it has come all the way back before
            // the next drag starts.
            Assert.Equal(Vector3.Zero, item!.Transform.LocalPosition);

            DragTo(rig, item, right.Transform.Position);
            Assert.False(right.Available);
            placed.Add(item);
            // The drop fills the slot at once, but the item still has to settle: the slot becomes
            // its parent and its local position reaches zero.
            rig.RunUntil(() => item.Transform.LocalPosition == Vector3.Zero && item.Transform.Parent == right.Transform, 3f);
        }
        rig.RunUntil(() => scene.IsCompleted, 5f);
        Assert.Single(completed);
        Assert.Contains("<color=#", completed[0]);
    }

    [Fact]
    public void The_default_preset_plays_to_its_end_each_wrong_drop_vanishing_into_the_bubble_with_the_preview_shown()
    {
        using var rig = new GameRig(DemoScenes.BubbleDragAndDropDemo);
        var scene = Scene(rig);
        Assert.Equal((true, true, false, true), Flags(scene.PlayedPreset!));
        PlayToTheEnd(rig, item =>
        {
            rig.StepSeconds(0.5f);
            // The shrinking is checked on the inner Item transform half a second after the drop,
            // before the item grows back for the next try.
            Assert.Equal(0f, item.Item.LocalScale.X, 3);
            Assert.True(scene.GameController.Bubble.DragAndDropPreview!.GameObject.ActiveSelf);
        });
    }

    /// <summary>
    /// The order is preview, outline, return to bubble, hide bubble; the expected tuples depend on
    /// it. The all-outlines setting is not among them.
    /// </summary>
    private static (bool, bool, bool, bool) Flags(DragAndDropPreset p) => (p.Preview, p.Outline, p.ReturnToBubble, p.HideBubble);

    [Fact]
    public void Toggles_and_reload_play_the_matching_presets_through_every_wrong_drop_variant()
    {
        using var rig = new GameRig(DemoScenes.BubbleDragAndDropDemo);

        // No preview, no return: the item vanishes where it fell and grows back in the bubble.
        rig.Tap(BubbleDragAndDropDemoScene.ToggleNames[0]);
        Reload(rig);
        Assert.Equal((false, true, false, true), Flags(Scene(rig).PlayedPreset!));
        PlayToTheEnd(rig);

        // No preview, back to the bubble: it shakes and flies home into the empty bubble.
        rig.Tap(BubbleDragAndDropDemoScene.ToggleNames[2]);
        Reload(rig);
        Assert.Equal((false, true, true, true), Flags(Scene(rig).PlayedPreset!));
        PlayToTheEnd(rig, item => Assert.True(item.Item.LocalScale.X > 0.9f));

        // A preview and back to the bubble, all outlines shown from the start.
        rig.Tap(BubbleDragAndDropDemoScene.ToggleNames[0]);
        rig.Tap(BubbleDragAndDropDemoScene.ToggleNames[4]);
        Reload(rig);
        // The controller is looked up again after each reload, since the earlier one belongs to
        // the scene that was replaced.
        var scene = Scene(rig);
        Assert.Equal((true, true, true, true), Flags(scene.PlayedPreset!));
        rig.Step();
        Assert.All(scene.Targets, t => Assert.True(t.CurrentOutline!.GameObject.ActiveSelf));
        PlayToTheEnd(rig);
    }

    private static void Reload(GameRig rig)
    {
        // The old scene is kept from before the tap because the reloaded one can only be told
        // apart as a different object.
        var before = rig.Scene;
        rig.Tap(BubbleDragAndDropDemoScene.ReloadName);
        rig.RunUntil(() => rig.Scene != before, 3f);
        rig.Step();
    }
}

/// <summary>The settings are the run's own (static): tests that change them do not run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BubbleDragAndDropSettingsCollection
{
    public const string Name = "BubbleDragAndDropSettings";
}
