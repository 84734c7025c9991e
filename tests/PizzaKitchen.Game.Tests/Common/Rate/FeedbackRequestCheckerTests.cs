/*
 * Checks on which cycles the game asks for feedback and what it records when it does. Each test
 * sets the cycle number and the relevant flags on the rig's services, asks the checker, then reads
 * back the first-cycle preference.
 */
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Rate;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Common.Rate;

public class FeedbackRequestCheckerTests
{
    /// <summary>
    /// Beyond cycle 1 the due cycles leave remainder 5 when divided by ten: 5, 15 and 25 ask, 10
    /// and 20 do not. The stored flag blocks cycle 1 only, as the case of 25 shows.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, false)]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(6, false, false)]
    [InlineData(10, false, false)]
    [InlineData(14, false, false)]
    [InlineData(15, false, true)]
    [InlineData(16, false, false)]
    [InlineData(25, true, true)]
    [InlineData(20, false, false)]
    public void The_schedule_asks_after_the_first_and_every_tenth_from_the_fifth_cycle(int cycles, bool shownOnFirst, bool expected)
    {
        using var game = new GameRig();
        game.Resolve<CycleController>().CycleNumber = cycles;
        var prefs = game.Resolve<PreferencesStore>();
        if (shownOnFirst) prefs.SetInt(PelkoFeedbackRequestChecker.ShowedOnFirstCyclePrefsKey, 1);
        var checker = game.Resolve<IFeedbackRequestChecker>();

        // Asking overwrites the flag, so with 25 cycles the stored 1 becomes 0.
        Assert.Equal(expected, checker.CheckFeedbackRequest());
        // Each asking records whether it happened on the first cycle.
        Assert.Equal(cycles == 1 ? 1 : 0, prefs.GetInt(PelkoFeedbackRequestChecker.ShowedOnFirstCyclePrefsKey, 0));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Closed_rating_never_asks_and_records_nothing(bool votingClosed, bool feedbackSent)
    {
        using var game = new GameRig();
        // Cycle 5 is due by the schedule, so a refusal can come only from the flags set below.
        game.Resolve<CycleController>().CycleNumber = 5;
        game.Resolve<RateController>().IsVotingAvailibale = !votingClosed;
        game.Resolve<FeedbackController>().FeedbackRequestSuccess = feedbackSent;
        var prefs = game.Resolve<PreferencesStore>();
        var checker = game.Resolve<IFeedbackRequestChecker>();

        Assert.False(checker.NeedToShow());
        Assert.False(checker.CheckFeedbackRequest());
        // Checks for the key itself, since a stored 0 would read the same as no record.
        Assert.False(prefs.HasKey(PelkoFeedbackRequestChecker.ShowedOnFirstCyclePrefsKey));
    }
}
