/*
 * Checks the in-game modal behind the system dialog service: its buttons, its hold on input, its
 * queue and the quit question. The nested Modal class starts a DialogRig on the back-button scene
 * and exposes the service, its view and a shared Trace. Button actions, dismissals and the scene's
 * fake listener all write to that Trace, so an unexpected entry shows that input leaked to what
 * lies below. Tests show a dialog, step half a second, send a tap or Back, step again and then
 * read Trace and IsShowing.
 */
using System.Numerics;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Tests.Ui.BackButtons;
using PizzaKitchen.Game.Ui.Dialogs;
using static PizzaKitchen.Game.Tests.Ui.BackButtons.BackChainScene;

namespace PizzaKitchen.Game.Tests.Ui.Dialogs;

public class SystemDialogModalTests
{
    private sealed class Modal : IDisposable
    {
        public readonly List<string> Trace = new();

        public Modal(Parts parts = Parts.Back)
        {
            var listener = new FakeListener(Trace);
            // The listener writes to the same Trace as the dialogs, so it is created first and
            // handed over before the scene starts.
            Rig = new DialogRig(Name, beforeStart: world => Register(world, parts, Trace, listener));
            Rig.Run.Step();
            // The cast reaches the concrete service, whose Modal and Current the tests inspect; it
            // fails at once if another implementation is bound.
            Service = (AndroidSystemDialogService)Rig.Run.Resolve<ISystemDialogService>();
        }

        public DialogRig Rig { get; }
        public AndroidSystemDialogService Service { get; }
        public SystemDialogModal View => Service.Modal;
        public Engine.Hosting.HeadlessHost Host => Rig.Run.Host;

        public Vector2 ScreenOfButton(int index)
        {
            // The modal is drawn by a camera of its own, so its buttons must be projected with
            // that one and not with the scene's camera.
            var camera = View.GameObject.GetComponentInChildren<Engine.Rendering.Camera>()!;
            var p = camera.WorldToScreenPoint(View.Buttons[index].Position);
            return new Vector2(p.X, p.Y);
        }

        public void TapButton(int index)
        {
            Host.Tap(ScreenOfButton(index));
            // The tap takes effect during a frame, so one is run before the caller checks the
            // result.
            Rig.Run.Step();
        }

        /// <summary>
        /// Each callback leaves a distinct mark: button "No" of dialog "Q" writes "Q:No", and a
        /// dismissal writes "Q:dismissed".
        /// </summary>
        public MobileSystemDialog Dialog(string title, params string[] buttons) =>
            new(title, "body of " + title, buttons.Select(b => new MobileSystemDialogButton(b, () => Trace.Add(title + ":" + b))).ToList(),
                () => Trace.Add(title + ":dismissed"));

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Buttons_show_in_order_and_a_click_runs_only_that_buttons_action_and_closes()
    {
        using var m = new Modal();
        m.Service.Show(m.Dialog("Q", "Yes", "No"));
        m.Rig.Run.StepSeconds(0.5f);
        Assert.True(m.Service.IsShowing);
        Assert.True(m.ScreenOfButton(0).X < m.ScreenOfButton(1).X, "the first button on the left");

        m.TapButton(1);

        Assert.Equal("Q:No", string.Join(", ", m.Trace));
        Assert.False(m.Service.IsShowing);
        // The modal blocks game input while it is up and has to release the block when it closes.
        Assert.True(m.Rig.Run.Resolve<InputBlockManager>().IsInputEnabled);
    }

    [Fact]
    public void A_yes_no_question_shows_the_check_and_the_cross_with_their_words_and_a_tap_on_either_answers()
    {
        using var m = new Modal();
        var dialog = new MobileSystemDialog("Q", "Leave?",
        [
            new MobileSystemDialogButton("Yes", () => m.Trace.Add("yes"), DialogAnswer.Yes),
            new MobileSystemDialogButton("No", () => m.Trace.Add("no"), DialogAnswer.No),
        ]);
        m.Service.Show(dialog);
        m.Rig.Run.StepSeconds(0.5f);

        string Face(int i) => m.View.Buttons[i].Find("Look")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name;
        string Word(int i) => m.View.Buttons[i].Find("Caption")!.GameObject.GetComponent<Engine.Text.TextLabel>()!.Text;
        // The face follows the DialogAnswer given to each button, while the caption keeps the
        // caller's label.
        Assert.Equal((SpriteNames.Ui.ButtonOk, "Yes"), (Face(0), Word(0)));
        Assert.Equal((SpriteNames.Ui.ButtonClose, "No"), (Face(1), Word(1)));
        // Each answer is a touch target of at least 120 virtual pixels, well apart from the other.
        var camera = m.View.GameObject.GetComponentInChildren<Engine.Rendering.Camera>()!;
        // The orthographic size is half the visible height, so the screen height divided by twice
        // that size gives pixels per world unit: 1080 pixels at size 5 make 108.
        float PixelsPerUnit() => m.Host.World.Screen.Height / (2f * camera.OrthographicSize);
        // The virtual screen is 1080 pixels high.
        Assert.True(2f * AnswerButtonLook.Radius * 1080f / (2f * camera.OrthographicSize) >= 120f);
        // The centres lie more than one diameter apart, so the two round faces cannot overlap.
        Assert.True(m.ScreenOfButton(1).X - m.ScreenOfButton(0).X > 2f * AnswerButtonLook.Radius * PixelsPerUnit());

        // A tap near the edge of the round face still answers.
        m.Host.Tap(m.ScreenOfButton(1) + new Vector2(0f, 0.7f * AnswerButtonLook.Radius * PixelsPerUnit()));
        m.Rig.Run.Step();
        Assert.Equal(["no"], m.Trace);
        Assert.False(m.Service.IsShowing);
    }

    [Fact]
    public void While_it_is_up_a_click_outside_is_swallowed_and_nothing_below_is_touched()
    {
        using var m = new Modal();
        m.Service.Show(m.Dialog("Q", "OK"));
        m.Rig.Run.StepSeconds(0.5f);

        // One tap lands on the back button of the scene below and the other near a corner of the
        // screen. Neither may reach the scene or close the modal.
        m.Host.Tap(m.Rig.Run.Find("Back"));
        m.Host.Tap(new Vector2(5f, 5f));
        m.Rig.Run.Step();

        Assert.Empty(m.Trace);
        Assert.True(m.Service.IsShowing);
        Assert.False(m.Rig.Run.Resolve<InputBlockManager>().IsInputEnabled);
    }

    [Fact]
    public void Escape_dismisses_it_without_walking_the_chain_and_a_second_request_waits_its_turn()
    {
        using var m = new Modal();
        m.Service.Show(m.Dialog("A", "OK"));
        // The service is busy with A, so B is queued and becomes current only once A has gone.
        m.Service.Show(m.Dialog("B", "OK"));
        m.Rig.Run.StepSeconds(0.5f);
        Assert.Equal("A", m.Service.Current!.TitleText);

        m.Host.PressBack();
        m.Rig.Run.Step();
        // Only the dismissal is in the trace: the scene's own back listener was not called for
        // this press.
        Assert.Equal("A:dismissed", string.Join(", ", m.Trace));
        Assert.Equal("B", m.Service.Current!.TitleText);

        // B takes the tap right after it replaced A, without a further wait.
        m.TapButton(0);
        Assert.Equal("A:dismissed, B:OK", string.Join(", ", m.Trace));
        Assert.False(m.Service.IsShowing);
    }

    /// <summary>
    /// Dismissing the question counts as yes. Only an explicit no keeps the game running, and after
    /// it the next Back must bring the question up again.
    /// </summary>
    [Theory]
    [InlineData("yes", true)]
    [InlineData("dismiss", true)]
    [InlineData("no", false)]
    public void The_quit_question_quits_on_yes_or_dismiss_and_no_lets_it_ask_again(string answer, bool quits)
    {
        using var m = new Modal(Parts.CloseApp);
        m.Host.PressBack();
        m.Rig.Run.StepSeconds(0.5f);
        var shown = m.Service.Current!;
        Assert.Equal("Attention", shown.TitleText);
        Assert.Equal(["Yes", "No"], shown.Buttons.Select(b => b.ButtonLabel));
        // Asking must not quit yet; the request is only made by the answer.
        Assert.False(m.Rig.World.QuitRequested, "the window stays");

        // A second Back while the question is up dismisses it. Otherwise button 0 is Yes and
        // button 1 is No, as checked above.
        if (answer == "dismiss") m.Host.PressBack();
        else m.Host.Tap(m.ScreenOfButton(answer == "yes" ? 0 : 1));
        m.Rig.Run.Step(2);

        Assert.Equal(quits, m.Rig.World.QuitRequested);
        Assert.False(m.Service.IsShowing);
        // After a quit request there is nothing left to ask; the rest applies to the answer no.
        if (quits) return;
        m.Host.PressBack();
        m.Rig.Run.StepSeconds(0.5f);
        Assert.True(m.Service.IsShowing, "no lets the quit button ask again");
    }
}
