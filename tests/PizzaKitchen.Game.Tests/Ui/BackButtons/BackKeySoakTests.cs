using System.Numerics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Ui.BackButtons;

public class BackKeySoakTests
{
    private const int Actions = 10_000;
    private const float BackShare = 0.15f;
    private const int MaxDrainSteps = 400;

    [Fact]
    public void Ten_thousand_random_taps_and_escapes_over_the_road_leave_no_popup_dialog_or_blocker_behind()
    {
        // From the second level, whose back arrow asks before leaving: on the first one a back key
        // abandons the cycle for the menu, so random back keys keep the walk near the start.
        using var run = new GameRig(nameof(LevelId.DoughCooking));
        // A seed whose walk leaves the menu: with most seeds the random taps stay on the menu's pages.
        var random = new Random(4);
        var popups = run.App.Container.Resolve<PopupManager>();
        var dialogs = run.App.Container.Resolve<DialogManager>();
        var blockers = run.App.Container.Resolve<InputBlockManager>();
        var modal = (AndroidSystemDialogService)run.App.Container.Resolve<ISystemDialogService>();
        var scenes = new HashSet<string>();
        var (width, height) = (run.World.Screen.Width, run.World.Screen.Height);

        var answers = 0;
        for (int i = 0; i < Actions; i++)
        {
            float roll = random.NextSingle();
            // The quit question is answered no at once: yes, a back key dismissing it, or a stray tap on its big yes would end the run.
            if (QuitAsked(modal)) modal.Modal.Choose(NoOf(modal));
            else if (roll < BackShare) run.Host.PressBack();
            // What the road's buttons will open, until they are placed: the win dialog, the exit window, a quit question.
            else if (roll < BackShare + 0.02f) dialogs.OpenDialog(PopupId.Win, _ => answers++);
            // In the menu the exit window asks about quitting, which would end the run.
            else if (roll < BackShare + 0.03f && run.Scene.Name != nameof(LevelId.MainMenu)) popups.ShowPopup(PopupId.ExitConfirm);
            else if (roll < BackShare + 0.035f) modal.Show(new MobileSystemDialog("Q", "?", [new MobileSystemDialogButton("A"), new MobileSystemDialogButton("B")]));
            else if (roll < BackShare + 0.06f && modal.IsShowing)
                run.Host.Tap(ScreenOf(modal.Modal, modal.Modal.Buttons[random.Next(modal.Modal.Buttons.Count)]));
            else if (roll < 0.6f && LiveColliders(run) is { Count: > 0 } live) run.Host.Tap(live[random.Next(live.Count)].GameObject);
            else run.Host.Tap(new Vector2(random.NextSingle() * width, random.NextSingle() * height));
            run.Step(random.Next(0, 12));
            scenes.Add(run.Scene.Name);
        }

        // Let everything settle, then answer what is still open: the system dialog and the popups.
        run.StepSeconds(6f);
        // Each answer may uncover one more that waited in the queue. An uncovered popup grows its close
        // button again before it can close, so a pile of win windows the taps left goes one per press.
        for (int i = 0; i < MaxDrainSteps && (modal.IsShowing || popups.IsAnyPopupsOpened); i++)
        {
            if (modal.IsShowing && QuitAsked(modal)) modal.Modal.Choose(NoOf(modal));
            else if (modal.IsShowing) modal.Modal.Dismiss();
            else run.Host.PressBack();
            run.StepSeconds(5f);
        }

        Assert.True(scenes.Count > 2, "the taps walked the road: " + string.Join(", ", scenes));
        Assert.True(answers > 0, "win dialogs were answered");
        Assert.False(popups.IsAnyPopupsOpened, $"{popups.LastPopupId} is still open in {run.Scene.Name}");
        Assert.False(dialogs.IsDialogActive);
        Assert.False(modal.IsShowing);
        Assert.Empty(blockers.Blockers);
    }

    private static bool QuitAsked(AndroidSystemDialogService modal) =>
        modal.IsShowing && modal.Modal.Dialog!.Buttons.Any(b => b.Answer == DialogAnswer.No);

    private static int NoOf(AndroidSystemDialogService modal) =>
        modal.Modal.Dialog!.Buttons.ToList().FindIndex(b => b.Answer == DialogAnswer.No);

    /// <summary>
    /// What can be tapped, but for the exit window's yes in the menu (there it quits, which ends the
    /// run) and the ways out of the game: each asks the parental gate, which random taps do not answer,
    /// so the walk would sit in the menu under the win windows it keeps opening. The gate has tests of its own.
    /// </summary>
    private static List<Engine.Physics.Collider> LiveColliders(GameRig run) =>
        run.World.Physics.Colliders.Where(c => c.IsActiveAndEnabled && !Quits(run, c.GameObject) && !LeavesTheGame(c.GameObject)).ToList();

    private static bool LeavesTheGame(Engine.GameObject target) =>
        target.GetComponent<Game.Ui.Popups.InternetCheckButton>() != null || target.GetComponent<Game.Common.Network.Urls.AbstractOpenUrlButton>() != null
        || target.GetComponent<Game.Vorn.StoreButtons.PublisherButton>() != null || target.GetComponent<Game.Vorn.Crosspromo.Icon.BaseCrosspromoIconButton>() != null;

    private static bool Quits(GameRig run, Engine.GameObject target) =>
        target.GetComponent<Game.Ui.BackButtons.PopupExitConfirmYesButton>() != null && run.Scene.Name == nameof(LevelId.MainMenu);

    private static Vector2 ScreenOf(SystemDialogModal modal, Engine.Transform button)
    {
        var p = modal.GameObject.GetComponentInChildren<Engine.Rendering.Camera>()!.WorldToScreenPoint(button.Position);
        return new Vector2(p.X, p.Y);
    }
}
