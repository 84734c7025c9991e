/*
 * Opens the dialog demo scene in a headless rig, taps its button by screen position and reads the
 * dialog back from the Android dialog service. The answer and dismiss callbacks are then invoked
 * directly, and the scene's log shows whether they arrived.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Debug;

public class SystemDialogDemoTests
{
    [Fact]
    public void The_demo_scene_opens_a_dialog_with_two_answers_and_logs_the_one_chosen()
    {
        using var run = new GameRig(SystemDialogDemoScene.SceneName);
        var lines = new List<string>();
        // Messages are collected from before the first step; the two log checks at the end search
        // this list.
        run.World.Log.OnEntry += e => lines.Add(e.Message);
        run.Step();
        Assert.Contains(SystemDialogDemo.Captions[1], run.World.Gui.DrawnTexts());
        Assert.NotNull(run.Scene.Find(Scenes.Demos.DemoScene.BackButtonName));

        var w = run.World.Screen.Width;
        var h = run.World.Screen.Height;
        // The point is a fraction of the screen size, so it holds at any resolution as long as the
        // layout scales with it.
        run.Host.Tap(new System.Numerics.Vector2(0.2f * w, 0.3f * h));
        run.Step(2);
        var service = (AndroidSystemDialogService)run.Resolve<ISystemDialogService>();
        var dialog = service.Current;
        Assert.NotNull(dialog);
        Assert.Equal(("Dialog title", "Dialog body"), (dialog.TitleText, dialog.BodyText));
        Assert.Equal(["Answer 1", "Answer 2"], dialog.Buttons.Select(b => b.ButtonLabel));
        dialog.Buttons[1].Action();
        Assert.Contains("Answer 2 click", lines);
        dialog.OnDissmiss!();
        Assert.Contains("dissmis", lines);
    }
}
