/*
 * Pins down how the popup manager stacks, covers, uncovers and removes popups, using the small
 * test popups registered by PopupRig. A test requests a show or close, steps game time past or
 * into the transition, then compares the manager's list, the popup camera's state and the rig's
 * trace of events. Times matter: input is off while a popup moves, so a step that is too short
 * lands in the blocked phase. The trace is cleared before the action under test, so that it holds
 * that action's events alone.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Ui.Popups;
using static PizzaKitchen.Game.Tests.Ui.Popups.PopupRig;

namespace PizzaKitchen.Game.Tests.Ui.Popups;

public class PopupManagerTests
{
    /// <summary>
    /// Smaller is nearer: the first popup sits at 80 and the one stacked on it at 75.
    /// </summary>
    private static float Depth(AbstractPopupScreen popup) => popup.Transform.LocalPosition.Z;

    [Fact]
    public void A_then_B_stacks_B_nearer_and_closing_B_then_A_uncovers_and_then_empties_the_stack()
    {
        using var rig = new PopupRig();
        Assert.Equal(((PopupId)0, false, false), (rig.Manager.LastPopupId, rig.Manager.IsAnyPopupsOpened, rig.Camera.CameraEnabled));

        int shownA = 0;
        rig.Manager.ShowPopup(A, () => shownA++);
        var a = rig.Top;
        // Checked with no step after the request: the camera and the blocking collider are on at
        // once, while input stays off until the slide ends and the callback has run.
        Assert.Equal(("show A", 80f, true, true, false), (rig.Events, Depth(a), rig.Camera.CameraEnabled, rig.Camera.BlockColliderEnabled, rig.Camera.InputEnabled));
        rig.Run.StepSeconds(0.3f);
        Assert.Equal((1, true), (shownA, rig.Camera.InputEnabled));
        Assert.InRange(rig.Camera.DummyAlpha, 0.69f, 0.71f);

        rig.Manager.ShowPopup(B);
        // B is not in the list straight after its request; it has joined by the check a quarter of
        // a second later, when A is hidden but kept below it.
        Assert.Single(rig.Manager.Popups);
        rig.Run.StepSeconds(0.25f);
        var b = rig.Top;
        Assert.Equal(("show A, show B, hide A", 75f, B, false), (rig.Events, Depth(b), rig.Manager.LastPopupId, a.GameObject.ActiveSelf));
        Assert.Equal([a, b], rig.Manager.Popups);
        rig.Run.StepSeconds(0.3f);
        Assert.True(rig.Camera.InputEnabled);

        rig.Trace.Clear();
        var order = new List<string>();
        // Both handlers write to one list, so their order can be compared: the close callback runs
        // before the close event.
        rig.Manager.OnPopupClose += _ => order.Add("event");
        rig.Manager.ClosePopup(() => order.Add("callback"));
        Assert.False(rig.Camera.InputEnabled);
        rig.Run.StepSeconds(0.25f);
        // The uncovered popup's show event comes before the closed one's close event, and B is
        // destroyed while A is merely reactivated.
        Assert.Equal(("show A, close B", A, true, true), (rig.Events, rig.Manager.LastPopupId, a.GameObject.ActiveSelf, b.IsDestroyed));
        Assert.Equal(["callback", "event"], order);
        Assert.True(rig.Camera.CameraEnabled);

        rig.Run.StepSeconds(0.3f);
        rig.Trace.Clear();
        rig.Manager.ClosePopup();
        rig.Run.StepSeconds(0.35f);
        Assert.Equal(("close A", (PopupId)0, false), (rig.Events, rig.Manager.LastPopupId, rig.Manager.IsAnyPopupsOpened));
        // With the stack empty the camera, collider and dimming are off, but input is on again,
        // otherwise the menu would stay dead.
        Assert.Equal((false, false, true, 0f), (rig.Camera.CameraEnabled, rig.Camera.BlockColliderEnabled, rig.Camera.InputEnabled, rig.Camera.DummyAlpha));
    }

    [Fact]
    public void A_fullscreen_popup_alone_has_no_dimming_but_swallows_touches_and_keeps_the_collider_when_uncovered()
    {
        using var rig = new PopupRig();
        rig.Manager.ShowPopup(F);
        rig.Run.StepSeconds(0.5f);
        Assert.Equal((0f, true), (rig.Camera.DummyAlpha, rig.Camera.BlockColliderEnabled));
        int loads = 0;
        rig.Run.App.Container.Resolve<LevelChanger>().OnStartLoad += _ => loads++;
        // The play button lies under the popup. No load starting shows that the touch is swallowed
        // even though nothing is dimmed.
        rig.Run.Host.Tap(rig.Run.Find(PizzaKitchen.Game.Gameplay.MainMenu.MainMenuScene.PlayButtonName));
        rig.Run.StepSeconds(0.5f);
        Assert.Equal(0, loads);

        rig.Manager.ShowPopup(A);
        rig.Run.StepSeconds(0.7f);
        Assert.Equal(A, rig.Manager.LastPopupId);
        Assert.InRange(rig.Camera.DummyAlpha, 0.69f, 0.71f);

        rig.Manager.ClosePopup();
        rig.Run.StepSeconds(0.7f);
        // Closing the window on top removes the dimming it brought, yet the collider stays on
        // because the fullscreen popup still has to block the menu.
        Assert.Equal((F, 0f, true, true), (rig.Manager.LastPopupId, rig.Camera.DummyAlpha, rig.Camera.BlockColliderEnabled, rig.Camera.CameraEnabled));
    }

    [Fact]
    public void A_level_load_with_two_popups_open_destroys_both_silently_and_unblocks_input()
    {
        using var rig = new PopupRig();
        rig.Manager.ShowPopup(A);
        rig.Run.StepSeconds(0.3f);
        rig.Manager.ShowPopup(B);
        rig.Run.StepSeconds(0.1f);
        // A copy, because the manager's own list is empty after the load and the destroyed popups
        // could no longer be reached through it.
        var popups = rig.Manager.Popups.ToArray();
        // The load begins in the middle of B's transition, with input blocked; this makes the
        // final check that input is on again meaningful.
        Assert.False(rig.Camera.InputEnabled);
        rig.Trace.Clear();

        rig.Run.App.Container.Resolve<LevelChanger>().StartLoadLevel(LevelId.FoodCollection, false);
        rig.Run.RunUntil(() => rig.Run.Scene.Name == nameof(LevelId.FoodCollection));
        rig.Run.StepSeconds(0.5f);
        // An empty trace means the popups went without a hide or close event, unlike a normal
        // close.
        Assert.Equal(("", false), (rig.Events, rig.Manager.IsAnyPopupsOpened));
        Assert.All(popups, p => Assert.True(p.IsDestroyed));
        Assert.Equal((true, false, 0f, true), (rig.Camera.InputEnabled, rig.Camera.BlockColliderEnabled, rig.Camera.DummyAlpha, rig.Camera.CameraEnabled));
    }

    [Theory]
    [InlineData(A)]
    [InlineData(F)]
    public void Two_closes_in_a_row_close_only_the_top_popup(PopupId top)
    {
        using var rig = new PopupRig();
        rig.Manager.ShowPopup(B);
        rig.Run.StepSeconds(0.5f);
        rig.Manager.ShowPopup(top);
        rig.Run.StepSeconds(1f);
        rig.Trace.Clear();
        int callbacks = 0;
        rig.Manager.ClosePopup(() => callbacks++);
        // Two ticks are far shorter than the closing animation, so the second request arrives
        // while the first is still running. It is dropped along with its callback: one callback in
        // all, and B stays open.
        rig.Run.Step(2);
        rig.Manager.ClosePopup(() => callbacks++);
        rig.Run.StepSeconds(1f);
        Assert.Equal(($"show B, close {Letter(top)}", B, 1), (rig.Events, rig.Manager.LastPopupId, callbacks));
    }

    [Fact]
    public void A_tap_while_a_popup_slides_in_hits_nothing_and_one_after_hits_its_button()
    {
        using var rig = new PopupRig();
        rig.Manager.ShowPopup(A);
        rig.Run.StepSeconds(0.1f);
        // The tap is aimed at where the button is at this moment, so zero clicks come from blocked
        // input and not from a missed target.
        rig.Run.Host.Tap(rig.ButtonOnScreen());
        Assert.Equal(0, rig.Clicks);
        rig.Run.StepSeconds(0.3f);
        rig.Run.Host.Tap(rig.ButtonOnScreen());
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void An_id_missing_from_the_table_logs_and_leaves_the_shown_popup_as_it_is()
    {
        using var rig = new PopupRig();
        var warnings = new List<string>();
        rig.World.Log.OnEntry += e => warnings.Add(e.Message);
        rig.Manager.ShowPopup(A);
        rig.Run.StepSeconds(0.3f);
        rig.Trace.Clear();

        // This id has no entry in the table. The request must end in a warning, with no event
        // raised and A still shown.
        rig.Manager.ShowPopup((PopupId)999);
        rig.Run.StepSeconds(0.5f);
        Assert.Contains("Popup with id: 999 not found in dictionary", warnings);
        Assert.Equal(("", A, true, 1), (rig.Events, rig.Manager.LastPopupId, rig.Top.IsShown, rig.Manager.Popups.Count));
    }

    [Fact]
    public void Removals_without_animation_take_the_popup_under_the_top_or_every_hidden_one_and_nothing_below_two()
    {
        using var rig = new PopupRig();
        rig.Manager.ShowPopup(A);
        rig.Run.StepSeconds(0.3f);
        // With a single popup on the stack both removals have nothing under the top to take, so A
        // stays.
        rig.Manager.RemovePenultPopupFromStack();
        rig.Manager.RemovePopupFromStack(1);
        Assert.Single(rig.Manager.Popups);

        rig.Manager.ShowPopup(B);
        rig.Run.StepSeconds(0.5f);
        rig.Manager.ShowPopup(F);
        rig.Run.StepSeconds(0.7f);
        Assert.Equal(3, rig.Manager.Popups.Count);
        // The stack goes from A, B, F to A, F by losing the one under the top, then to F alone;
        // the top survives both removals.
        rig.Manager.RemovePenultPopupFromStack();
        Assert.Equal([A, F], rig.Manager.Popups.Select(p => p.PopupData!.PopupId));
        rig.Manager.RemoveAllFromStack();
        Assert.Equal([F], rig.Manager.Popups.Select(p => p.PopupData!.PopupId));
    }

    /// <summary>A window that takes the show request's arguments through its injection method.</summary>
    public sealed class ArgsWindow : PopupScreenWindow
    {
        public string Text = "";

        /// <summary>
        /// The default value is what arrives when the show request carries no arguments, as in the
        /// first row of the test below.
        /// </summary>
        [Inject] public void InjectionParams(string text = "none") => Text = text;
    }

    [Theory]
    [InlineData(new object[0], "none")]
    [InlineData(new object[] { "hello" }, "hello")]
    public void The_show_requests_arguments_reach_the_popups_injection_method(object[] args, string expected)
    {
        using var rig = new PizzaKitchen.Tests.Shared.GameRig(nameof(LevelId.MainMenu), beforeStart: world =>
            world.Templates.Register(PopupTemplates.InternetUnavailable, new Template("Args", root =>
                root.AddComponent<ArgsWindow>().Window = root.AddChild("Window").Transform)));
        var manager = rig.App.Container.Resolve<PopupManager>();
        manager.ShowPopup(A, null, args);
        // Read with no step in between: the injection method has already run when ShowPopup
        // returns.
        Assert.Equal(expected, ((ArgsWindow)manager.Popups[^1]).Text);
    }

    [Fact]
    public void The_try_to_close_preference_reads_true_when_absent_and_is_stored_inverted()
    {
        using var rig = new PopupRig();
        Assert.True(rig.Manager.IsPopupTryToCloseIgnored);
        rig.Manager.IsPopupTryToCloseIgnored = false;
        var store = rig.Run.App.Container.Resolve<Engine.Storage.PreferencesStore>();
        // Setting false stores 1 and setting true stores 0, so a missing key, read as 0, means
        // true.
        Assert.Equal(1, store.GetInt(PopupManager.DeterminePopupTryToClosePrefs));
        rig.Manager.IsPopupTryToCloseIgnored = true;
        // The fallback of 5 tells a stored 0 from a missing key, which would read as 5 here.
        Assert.Equal((0, true), (store.GetInt(PopupManager.DeterminePopupTryToClosePrefs, 5), rig.Manager.IsPopupTryToCloseIgnored));
    }
}
