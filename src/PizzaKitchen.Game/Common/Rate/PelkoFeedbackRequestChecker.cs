/*
 * Decides from the cycle number whether to ask for feedback, provided the rate and feedback
 * controllers both leave rating open. A check that gets past that condition also stores a
 * first-cycle mark, so asking again in cycle 1 answers false.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>
/// The schedule of the feedback request: while rating is open, after the first cycle (once) and
/// after the 5th, 15th, 25th ... completed cycle.
/// </summary>
public class PelkoFeedbackRequestChecker : IFeedbackRequestChecker
{
    public const string ShowedOnFirstCyclePrefsKey = "Feedback.FeedbackShowed";
    public const int FirstRatingCycle = 5;
    public const int RatingCycleStep = 10;

    [Inject] private IGameCycleState _cycleController = null!;
    [Inject] private RateController _rateController = null!;
    [Inject] private FeedbackController _feedbackController = null!;
    [Inject] private PreferencesStore _prefs = null!;

    private SerializedPrefsBool ShowedOnFirstCycle => new(_prefs, ShowedOnFirstCyclePrefsKey, false);

    public bool NeedToShow() => _rateController.IsVotingAvailibale && !_feedbackController.FeedbackRequestSuccess;

    public bool CheckFeedbackRequest()
    {
        if (!NeedToShow()) return false;
        int n = _cycleController.CycleNumber;
        var showedOnFirstCycle = ShowedOnFirstCycle;
        // n = 15 gives 10 % 10 = 0, so true; n = 3 gives -2 % 10 = -2, so false.
        bool answer = (n == 1 && !showedOnFirstCycle.GetValue()) || n == FirstRatingCycle || (n - FirstRatingCycle) % RatingCycleStep == 0;
        // Stored only after the answer is computed; earlier, cycle 1 would read its own mark and
        // answer false.
        showedOnFirstCycle.SetValue(n == 1);
        return answer;
    }
}
