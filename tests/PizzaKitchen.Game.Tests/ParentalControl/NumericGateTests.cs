/*
 * Plays the three-digit gate from the outside: a transition is requested through IParentalControl,
 * and a GatePlayer answers by tapping in the popup. The tests follow a request to its end, which
 * is a run after the popup has closed, a new question after a wrong order, or nothing when the
 * gate is dismissed. Transitions write to a trace list or counter, so both the number of runs and
 * their order can be checked.
 */
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.ParentalControl;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Tests.ParentalControl;

public class NumericGateTests
{
    [Fact]
    public void The_right_order_unlocks_the_way_on_and_the_transition_runs_once_after_the_popup_has_closed()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var gate = new GatePlayer(run);
        var trace = new List<string>();
        gate.Popups.OnPopupClose += id => trace.Add("closed " + id);
        // The popup state is read inside the callback, so the trace shows what was open at the
        // moment the transition ran, not at the end of the test.
        run.Resolve<IParentalControl>().ControlTransition(() => trace.Add($"ran, gate popup open: {gate.Popups.IsAnyPopupsOpened}"), ParentalControlSettings.AppParentalControlShowMode);

        gate.Answer(right: true);
        var way = gate.InTopPopup(PopupParentalControlTemplate.TransitionName).GetComponent<ParentalControlTransitionButton>()!;
        Assert.True(way.IsUnlocked);
        // The right digits alone start nothing; the transition waits for the tap on the way on.
        Assert.Empty(trace);
        gate.TapInTopPopup(PopupParentalControlTemplate.TransitionName);
        // The second tap comes with no step of the test's own in between, while the popup is still
        // in the list, and must not add a second "ran" to the trace.
        gate.TapInTopPopup(PopupParentalControlTemplate.TransitionName);
        run.StepSeconds(GatePlayer.PopupSeconds);

        Assert.Equal(["closed PopupParentControlAge", "ran, gate popup open: False"], trace);
        Assert.False(gate.Gate.IsShowed);
    }

    [Fact]
    public void A_wrong_order_gives_a_new_question_and_every_digit_back_and_keeps_the_way_locked()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var gate = new GatePlayer(run);
        run.Resolve<IParentalControl>().ControlTransition(() => Assert.Fail("ran"), ParentalControlShowMode.Popup);
        gate.WaitForGate();
        // Copied before the wrong answer, so the comparison below still has the old order even if
        // the gate changes its sequence in place.
        var first = gate.Gate.OriginalSequence.ToArray();
        var question = gate.InTopPopup(PopupParentalControlTemplate.QuestionName).GetComponent<Engine.Text.TextLabel>()!.Text;
        Assert.Equal(3, first.Distinct().Count());
        // The question spells the digits through localized texts, joined in the order in which
        // they must be tapped.
        Assert.Contains(string.Join(", ", first.Select(d => run.Resolve<ILocalizationController>().GetText("Popup.ParentalControl." + d))), question);

        gate.Answer(right: false);

        // The comparison is by order, so the same three digits arranged differently count as a new
        // sequence.
        Assert.NotEqual(first, gate.Gate.OriginalSequence);
        Assert.NotEqual(question, gate.InTopPopup(PopupParentalControlTemplate.QuestionName).GetComponent<Engine.Text.TextLabel>()!.Text);
        var digits = Enumerable.Range(0, 10).Select(d => gate.InTopPopup(PopupParentalControlTemplate.DigitNamePrefix + d).GetComponent<NumericParentalControlButton>()!);
        Assert.All(digits, d => Assert.True(!d.IsPicked && d.Collider!.Enabled));
        Assert.False(gate.InTopPopup(PopupParentalControlTemplate.TransitionName).GetComponent<ParentalControlTransitionButton>()!.IsUnlocked);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    public void Closing_the_gate_even_after_a_right_answer_runs_nothing(string how)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var gate = new GatePlayer(run);
        int ran = 0;
        run.Resolve<IParentalControl>().ControlTransition(() => ran++, ParentalControlShowMode.Popup);
        gate.Answer(right: true);
        if (how == "back key") run.Host.PressBack();
        else gate.TapInTopPopup(PopupParentalControlTemplate.CloseName);
        // Gives the popup time to close, which is also when a granted transition would have run.
        run.StepSeconds(GatePlayer.PopupSeconds);

        Assert.Equal((0, false, false), (ran, gate.Gate.IsShowed, gate.Popups.IsAnyPopupsOpened));
    }

    [Fact]
    public void A_request_inside_a_granted_transition_passes_at_once_and_one_while_the_question_is_up_is_dropped()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var gate = new GatePlayer(run);
        var control = run.Resolve<IParentalControl>();
        var trace = new List<string>();
        control.ControlTransition(() =>
        {
            trace.Add("outer");
            control.ControlTransition(() => trace.Add("inner"), ParentalControlShowMode.Popup);
        }, ParentalControlShowMode.Popup);
        gate.WaitForGate();
        // Asked while the first question is still up, so its callback must be missing from the
        // trace even after the gate is passed.
        control.ControlTransition(() => trace.Add("while shown"), ParentalControlShowMode.Popup);

        gate.Pass();

        // The inner request runs without a second answer, since Pass taps the digits only once.
        Assert.Equal(["outer", "inner"], trace);
        Assert.False(gate.Popups.IsAnyPopupsOpened);
    }
}
