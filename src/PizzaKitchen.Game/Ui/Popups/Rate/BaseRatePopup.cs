/*
 * Joins the two pages' events to the store, the mail and the closing of the popup. A happy smile
 * runs the internet check and then the rating request; an unhappy one swaps the pages, and the
 * text sent from the second opens a mail template. Both successful ends set the flags that let
 * TryToClose pass without its question, and only then ask the manager to close.
 */
using System.Collections;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Authors;
using PizzaKitchen.Game.Common.Rate;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Ui.Dialogs;
using static PizzaKitchen.Game.Analytics.CrPushRateEventsGroup;

namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>
/// The rate popup with pages (the popup table gives <c>PopupId.Rate</c> to <see cref="PopupRate"/>):
/// the happy smile goes to the store, the unhappy one turns to the feedback page (once; after it the
/// happy one does nothing), and the page's text goes out as a mail. Closing without an answer asks first.
/// </summary>
public class BaseRatePopup : PopupScreenWindow
{
    [Inject] private RateController _rateController = null!;
    [Inject] private FeedbackController _feedbackController = null!;
    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private ISystemDialogService _systemDialogService = null!;
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private ZandrixTeamHolder _teamHolder = null!;
    [Inject(Optional = true)] private BaseEventsSender? _eventsSender = null;

    /// <summary>Scene data.</summary>
    internal RatePage RatePage = null!;
    internal FeedbackPage FeedbackPage = null!;

    /// <summary>
    /// True only after the store or the mail has gone through; turning to the feedback page leaves
    /// it false, so closing there still asks.
    /// </summary>
    private bool _rateCompleted;
    private bool _rateClicked;
    private bool _sendClicked;

    /// <summary>
    /// Subscribed here and removed in OnDisable, in pairs, so a popup that is enabled again doesn't
    /// handle one press twice.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        RatePage.OnRateResult += RateResultHandler;
        FeedbackPage.OnFeedbackSend += FeedbackSendHandler;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RatePage.OnRateResult -= RateResultHandler;
        FeedbackPage.OnFeedbackSend -= FeedbackSendHandler;
    }

    protected override void OnShow(Action callback) => base.OnShow(() =>
    {
        Log(ActionType.Open);
        callback();
    });

    /// <summary>Without an answer, asks first: no keeps the popup, yes (a refusal) closes it.</summary>
    public override void TryToClose(Action? callback)
    {
        // With no callback, or while closing is barred, the request is dropped and no question
        // appears.
        if (callback == null || !IsAvailableToClose) return;
        if (_rateCompleted)
        {
            callback();
            return;
        }
        // The null is the dismiss action: dismissing the dialog, like a no, leaves the popup open.
        // Only a yes logs the refusal and closes.
        RateCloseWarning.Ask(_systemDialogService, _localizationController, () =>
        {
            Log(ActionType.Refuse);
            callback();
        }, null);
    }

    private void RateResultHandler(bool result)
    {
        if (_rateClicked) return;
        if (!result)
        {
            // Set at once, so further smiles are ignored while the pages turn and afterwards.
            _rateClicked = true;
            StartCoroutine(TurnToFeedback());
            return;
        }
        // The flags change only in the innermost callback. If the connection check or the rating
        // request doesn't get that far, the smile can be pressed again.
        _internetConnection.CheckConnection(() => _rateController.RateNow(() =>
        {
            Log(ActionType.Agree);
            IsAvailableToClose = true;
            _rateCompleted = true;
            _rateClicked = true;
            _feedbackController.FeedbackRequestSuccess = true;
            PopupManager.ClosePopup();
        }, null), null, LostInternetMessage.transition);
    }

    private void FeedbackSendHandler(string text)
    {
        if (_sendClicked) return;
        // The sent flag is set in the completion callback, so until that runs the player can press
        // send again.
        _feedbackController.OpenMailTemplate(_teamHolder.GetSupportEmail(), _feedbackController.GetRateFeedbackSubject(), _feedbackController.GetFeedbackBody(text), () =>
        {
            IsAvailableToClose = true;
            _rateCompleted = true;
            _sendClicked = true;
            _feedbackController.FeedbackRequestSuccess = true;
            Log(ActionType.Refuse);
            PopupManager.ClosePopup();
        });
    }

    private IEnumerator TurnToFeedback()
    {
        // Waits for the first page to be gone, about 0.4 s, before the second starts to appear.
        yield return RatePage.Hide();
        yield return FeedbackPage.Show();
    }

    private void Log(ActionType action) => _eventsSender?.PushRateEventsGroup.LogRateAction(action);
}
