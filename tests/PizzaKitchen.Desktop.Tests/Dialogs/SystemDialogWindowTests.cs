/*
 * Drives the quit question, the offline message and the exit popup in the shared test window, and
 * checks them by game state and by pixels read back from the frame. Each test does its work inside
 * window.Run with a Session of its own, which advances only when the test steps it. Keys and
 * clicks go to the X server and not to the game, so the helpers step the session after sending
 * them. A target travels from world to game screen to window pixels, and Click adds the window's
 * place on the display.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Ui.Dialogs;
using Xunit.Abstractions;
using Raylib = Raylib_cs.Raylib;

namespace PizzaKitchen.Desktop.Tests.Dialogs;

/// <summary>
/// The system dialog as an in-game modal in the real window, driven through the X server: Escape
/// and the pointer travel the way a player's do. The pictures are kept under artifacts/dialogs/.
/// </summary>
[Collection(WindowCollection.Name)]
public class SystemDialogWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const ulong EscapeKeysym = 0xFF1B;
    // The panel's cream inside and the dimmed sky around it.
    private static readonly Color PanelCream = new(1f, 0.97f, 0.9f);

    private sealed class Session(RaylibWindow window, string language = "en")
        : GameSession(window, QuitModalScene.Name, language, QuitModalScene.Register)
    {
        /// <summary>
        /// The cast opens up the modal and its buttons, which the tests read; it throws if the
        /// container resolves another implementation.
        /// </summary>
        public AndroidSystemDialogService Dialogs => (AndroidSystemDialogService)Resolve<ISystemDialogService>();
    }

    /// <summary>
    /// Sends down and up before the session steps, so both wait in the X server for the two steps
    /// after them. The effect may take longer, so callers follow with StepUntil. The pointer must
    /// already be over the window, which OpenX sees to.
    /// </summary>
    private static void TapKey(XTestPointer x, Session s)
    {
        Assert.True(x.Key(EscapeKeysym, down: true), "the keyboard has Escape");
        x.Key(EscapeKeysym, down: false);
        s.Step(2);
    }

    /// <summary>Where a world point of the modal shows in the window (window pixels).</summary>
    private static Vector2 WindowPointOfModal(Session s, Vector3 world)
    {
        // The modal is drawn by a camera of its own, so its points must go through that one and
        // not the scene's main camera.
        var camera = s.Dialogs.Modal.GameObject.GetComponentInChildren<Camera>(includeInactive: true)!;
        var p = camera.WorldToScreenPoint(world);
        var (x, y) = s.Host.Screen.ToWindow(p.X, p.Y);
        return new Vector2(x, y);
    }

    private static void Click(XTestPointer x, Session s, Vector2 windowPoint)
    {
        // The pointer moves in display coordinates: with the window at (100, 50), window point
        // (640, 360) becomes (740, 410).
        var origin = Raylib.GetWindowPosition();
        x.MoveTo((int)(origin.X + windowPoint.X), (int)(origin.Y + windowPoint.Y));
        // The condition is never true, so the whole limit of 6 is used and the result is dropped.
        // The game thus sees the pointer arrive before the press, and the press before the
        // release.
        s.StepUntil(() => false, 6);
        x.Button(down: true);
        s.StepUntil(() => false, 4);
        x.Button(down: false);
        s.StepUntil(() => false, 4);
    }

    private void Save(Session s, string name)
    {
        var shot = Path.Combine(Artifacts.Folder("dialogs"), name);
        Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
        output.WriteLine($"{name}: {shot}");
    }

    /// <summary>
    /// Call this before TapKey or Click. The pointer is parked 40 pixels in from the window's
    /// corner, and the caller owns it and disposes it.
    /// </summary>
    private static XTestPointer OpenX(Session s)
    {
        var x = XTestPointer.TryOpen(out var reason);
        Assert.True(x != null, reason);
        // Keys go to the focused window; without a window manager that is the one under the pointer.
        var origin = Raylib.GetWindowPosition();
        x.MoveTo((int)origin.X + 40, (int)origin.Y + 40);
        s.Step();
        return x;
    }

    [WindowFact]
    public void Escape_asks_before_quitting_no_closes_the_question_and_escape_twice_quits()
    {
        window.Run(w =>
        {
            using var s = new Session(w);
            s.Step(10);
            using var x = OpenX(s);

            TapKey(x, s);
            Assert.True(s.StepUntil(() => s.Dialogs.IsShowing), "Escape shows the quit question");
            // IsShowing only says that the question is up; the extra steps give it time to be
            // drawn in full before the picture and the pixel checks.
            s.Step(30);
            Save(s, "quit-question.png");
            var frame = s.ReadFrame();
            var panel = WindowPointOfModal(s, s.Dialogs.Modal.Transform.Position + new Vector3(0f, 0.6f, 0f));
            frame.AssertNear(panel, PanelCream, "the panel", tolerance: 30);
            var corner = frame.At(10, 10);
            // Frame pixels run from 0 to 255 and Color from 0 to 1, hence the 255. A background
            // blue of 1 would give a limit of 178.5, so the corner has to lose over 30% of its
            // blue.
            Assert.True(corner.B < 0.7f * 255 * QuitModalScene.Background.B, $"the scene below is dimmed: {corner}");
            Assert.False(s.World.QuitRequested, "the window stays");
            Assert.False(s.Host.CloseRequested);

            // Buttons are found by position in the list, and index 1 has to stay No: any other
            // answer here would break the checks that nothing quits.
            Click(x, s, WindowPointOfModal(s, s.Dialogs.Modal.Buttons[1].Position));
            Assert.True(s.StepUntil(() => !s.Dialogs.IsShowing), "No closes the question");
            Assert.False(s.World.QuitRequested);

            TapKey(x, s);
            Assert.True(s.StepUntil(() => s.Dialogs.IsShowing), "the quit button asks again");
            // Escape on the open question counts as leaving, unlike No, so this waits for the
            // host's close request and not just for the dialog to go.
            TapKey(x, s);
            Assert.True(s.StepUntil(() => s.Host.CloseRequested), "the second Escape dismisses the question, which quits");
            Assert.True(s.World.QuitRequested);
            s.AssertNoErrors();
        });
    }

    [WindowFact]
    public void Offline_the_connection_check_shows_its_message_and_OK_closes_it()
    {
        window.Run(w =>
        {
            using var s = new Session(w);
            s.Step(5);
            // Set before the check starts, so that CheckConnection takes its failure path whatever
            // the machine's real network is.
            s.App.Container.Resolve<PreferencesStore>().SetInt(InternetConnection.EditorInternetExistsCheckerPrefs, 1);
            int failed = 0;
            s.App.Container.Resolve<IInternetConnection>().CheckConnection(null, () => failed++, LostInternetMessage.transition);
            Assert.True(s.StepUntil(() => s.Dialogs.IsShowing));
            s.Step(30);
            Save(s, "lost-internet.png");
            // Exactly one call is expected: a check that reported its failure twice would give 2
            // here.
            Assert.Equal(1, failed);
            Assert.Single(s.Dialogs.Modal.Buttons);

            using var x = OpenX(s);
            Click(x, s, WindowPointOfModal(s, s.Dialogs.Modal.Buttons[0].Position));
            Assert.True(s.StepUntil(() => !s.Dialogs.IsShowing), "OK closes the message");
            Assert.False(s.World.QuitRequested);
            s.AssertNoErrors();
        });
    }

    [WindowTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_exit_window_shows_its_question_with_a_green_yes_and_a_red_no(string language)
    {
        window.Run(w =>
        {
            using var s = new Session(w, language);
            s.Step(5);
            var popups = s.App.Container.Resolve<Game.Ui.Popups.PopupManager>();
            popups.ShowPopup(Game.Common.Ids.PopupId.ExitConfirm);
            s.Step(40);
            Save(s, $"exit-confirm-{language}.png");
            // The last popup in the list is the one just shown.
            var top = popups.Popups[^1];
            var question = top.Transform.FindDeep("Question")!.GameObject.GetComponent<Engine.Text.TextLabel>()!;
            Assert.False(string.IsNullOrWhiteSpace(question.Text));
            // Text equal to the key would mean that the label was never translated, which the
            // check for blank text alone would let through.
            Assert.NotEqual(Game.Ui.BackButtons.ConfirmExitPopupTemplate.QuestionKey, question.Text);
            var frame = s.ReadFrame();
            var camera = popups.PopupCamera.Camera;
            // Same path as WindowPointOfModal, but through the popup camera, for a child of the
            // popup found by name.
            Vector2 At(string name)
            {
                var p = camera.WorldToScreenPoint(top.Transform.FindDeep(name)!.Position);
                var (x, y) = s.Host.Screen.ToWindow(p.X, p.Y);
                return new Vector2(x, y);
            }
            // Beside the white mark in the middle of each button.
            var aside = new Vector2(-30f, 30f);
            var yes = frame.At(At(Game.Ui.BackButtons.ConfirmExitPopupTemplate.YesName) + aside);
            var no = frame.At(At(Game.Ui.BackButtons.ConfirmExitPopupTemplate.NoName) + aside);
            // Only the order of green and red is compared, so the shade may change without
            // breaking the test.
            Assert.True(yes.G > yes.R, $"yes is green: {yes}");
            Assert.True(no.R > no.G, $"no is red: {no}");
            s.AssertNoErrors();
        });
    }
}
