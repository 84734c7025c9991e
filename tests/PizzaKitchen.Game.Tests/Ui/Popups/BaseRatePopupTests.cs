/*
 * Exercises the rating popup on a hierarchy assembled by hand in the main-menu scene, with no
 * request to the popup manager: one test drives the answers of the smiles' page, the other the
 * popup's close request. Each test makes its own rig and passes it to Build, which wires the
 * components and returns the parts to act on. Results are read from the pages' active flags and
 * from services resolved out of that same rig.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Rate;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups.Rate;
using PizzaKitchen.Game.Ui.TextInput;

namespace PizzaKitchen.Game.Tests.Ui.Popups;

public class BaseRatePopupTests
{
    /// <summary>The popup with pages made in the menu scene: its window, the smiles' page and the feedback page with its field.</summary>
    private static (BaseRatePopup Popup, RatePage Rate, FeedbackPage Feedback) Build(GameRig run)
    {
        // The page, field and window references are assigned before Complete is called with the
        // scene's container, so the popup is fully wired by then.
        var scope = run.World.BeginBuild();
        var root = run.World.CreateObject("BaseRatePopup");
        var window = root.AddChild("Window");
        var ratePage = window.AddChild("RatePage").AddComponent<RatePage>();
        var feedbackObject = window.AddChild("FeedbackPage");
        var feedback = feedbackObject.AddComponent<FeedbackPage>();
        var field = feedbackObject.AddChild("Field").AddComponent<RichTextInput>();
        field.InputField = field.GameObject.AddChild("Label").AddComponent<TextLabel>();
        feedback.Input = field;
        var popup = root.AddComponent<BaseRatePopup>();
        popup.Window = window.Transform;
        popup.RatePage = ratePage;
        popup.FeedbackPage = feedback;
        scope.Complete(run.SceneContainer);
        // The feedback page starts hidden, so its becoming active later marks a turn.
        feedbackObject.SetActive(false);
        run.Step();
        return (popup, ratePage, feedback);
    }

    [Fact]
    public void The_unhappy_smile_turns_to_the_feedback_page_once_and_after_it_the_happy_one_does_nothing()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var (_, rate, feedback) = Build(run);
        int turns = 0;
        bool wasActive = false;
        // Goes tick by tick because turns counts changes from inactive to active; one long step
        // could miss a flip. wasActive lives outside, so a page left active by one call is not
        // counted again by the next.
        void Watch(float seconds)
        {
            for (int i = 0; i < GameTime.SecondsToTicks(seconds); i++)
            {
                run.Step();
                if (feedback.GameObject.ActiveSelf && !wasActive) turns++;
                wasActive = feedback.GameObject.ActiveSelf;
            }
        }
        rate.RateResult(false);
        Watch(0.1f);
        rate.RateResult(false);
        Watch(1.5f);
        rate.RateResult(true);
        Watch(1f);

        Assert.Equal(1, turns);
        Assert.False(rate.GameObject.ActiveSelf);
        Assert.False(run.Resolve<Game.ParentalControl.NumericParentalControl>().IsShowed);
    }

    [Fact]
    public void Closing_before_an_answer_asks_first_and_no_keeps_the_popup()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var (popup, _, _) = Build(run);
        int closed = 0;
        popup.TryToClose(() => closed++);
        var dialogs = (AndroidSystemDialogService)run.Resolve<ISystemDialogService>();
        Assert.NotNull(dialogs.Current);
        dialogs.Current!.Buttons.Single(b => b.Answer == DialogAnswer.No).Action();
        // No must not run the callback. Yes then runs the second request's callback alone, so
        // closed is 1; a first callback kept alive would make it 2.
        Assert.Equal(0, closed);
        popup.TryToClose(() => closed++);
        dialogs.Current!.Buttons.Single(b => b.Answer == DialogAnswer.Yes).Action();
        Assert.Equal(1, closed);
        Assert.True(run.Resolve<RateController>().IsVotingAvailibale);
    }
}
