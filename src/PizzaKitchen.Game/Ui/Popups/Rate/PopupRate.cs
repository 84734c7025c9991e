using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Authors;
using PizzaKitchen.Game.Common.Rate;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Ui.Dialogs;
using static PizzaKitchen.Game.Analytics.CrPushRateEventsGroup;

namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>
/// The rate popup of this product (<c>PopupId.Rate</c>): smiles on the first page. The first smile
/// turns to the second page, where the player's text goes out as a mail; any other smile sends the
/// player, behind the gate and the internet check, to the store page. Either answer closes rating
/// for good. Closing without an answer asks first; the question is asked when the popup is asked to
/// close, so a "no" leaves the popup as it was (asking in the hide would leave the popup manager
/// waiting on a hide that never ends). The opening is reported once, not again when the gate's popup
/// uncovers it.
/// </summary>
public class PopupRate : PopupScreenWindow
{
    public const float PageTime = 0.3f;

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private ISystemDialogService _systemDialogService = null!;
    [Inject] private RateController _rateController = null!;
    [Inject] private FeedbackController _feedbackController = null!;
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private IParentalControl _parentalControl = null!;
    [Inject(Optional = true)] private BaseEventsSender? _eventsSender = null;
    [Inject] private ZandrixTeamHolder _teamHolder = null!;
    [Inject] private VoiceManager _voiceManager = null!;

    /// <summary>Scene data: the smiles in order, the two pages and the voices.</summary>
    internal List<PopupRateButton> Smiles = new();
    internal List<Transform> Page1 = new();
    internal List<Transform> Page2 = new();
    internal List<string> StartVoiceKeys = new();
    /// <summary>Scene data: what the player wrote on the second page.</summary>
    internal Func<string> FeedbackText = () => "";

    private bool _rateResultSuccess;
    private bool _parentalControlHack;
    private bool _opened;

    public bool IsOnSecondPage { get; private set; }

    /// <summary>The first showing: the voice and the report; then the window's show.</summary>
    protected override void OnShow(Action callback)
    {
        if (!_opened)
        {
            _opened = true;
            _voiceManager.StopCurrentVoice();
            _voiceManager.PlayPopupVoice(StartVoiceKeys.GetRandomItem(World) ?? "");
            Log(ActionType.Open);
        }
        _parentalControlHack = false;
        base.OnShow(callback);
    }

    /// <summary>Without an answer, asks before closing: no keeps the popup, yes (reported as a refusal) or dismissing closes it.</summary>
    public override void TryToClose(Action? callback)
    {
        if (callback == null || !IsAvailableToClose) return;
        if (_rateResultSuccess || _parentalControlHack)
        {
            callback();
            return;
        }
        RateCloseWarning.Ask(_systemDialogService, _localizationController, () =>
        {
            Log(ActionType.Refuse);
            callback();
        }, callback);
    }

    public void Rate(PopupRateButton smile)
    {
        int index = Smiles.IndexOf(smile);
        if (index <= 0)
        {
            ShowSecondPage();
            return;
        }
        _internetConnection.CheckConnection(() =>
        {
            _parentalControlHack = true;
            _parentalControl.ControlTransition(() =>
            {
                Log(ActionType.Agree);
                _rateResultSuccess = true;
                _rateController.IsVotingAvailibale = false;
                _rateController.RateNow(null, null);
                IsAvailableToClose = true;
                PopupManager.ClosePopup();
            }, ParentalControlSettings.AppParentalControlShowMode);
        }, null, LostInternetMessage.transition);
    }

    public void SendFeedbackButtonClick() => _internetConnection.CheckConnection(() =>
    {
        Log(ActionType.Refuse);
        _parentalControlHack = true;
        _parentalControl.ControlTransition(() =>
        {
            _rateController.IsVotingAvailibale = false;
            _feedbackController.OpenMailTemplate(_teamHolder.GetSupportEmail(), _feedbackController.GetRateFeedbackSubject(),
                _feedbackController.GetFeedbackBody(FeedbackText()), null);
            _rateResultSuccess = true;
            IsAvailableToClose = true;
            PopupManager.ClosePopup();
        }, ParentalControlSettings.AppParentalControlShowMode);
    }, null, LostInternetMessage.transition);

    /// <summary>The first page shrinks away, then the second grows in.</summary>
    private void ShowSecondPage()
    {
        if (IsOnSecondPage) return;
        IsOnSecondPage = true;
        foreach (var item in Page1)
        {
            item.KillTweens();
            item.ScaleTo(Vector3.Zero, PageTime).SetEase(Ease.InBack).OnComplete(() => item.GameObject.SetActive(false));
        }
        foreach (var item in Page2)
        {
            item.KillTweens();
            item.LocalScale = Vector3.Zero;
            item.GameObject.SetActive(true);
            item.ScaleTo(Vector3.One, PageTime).SetEase(Ease.OutBack).SetDelay(PageTime);
        }
    }

    private void Log(ActionType action) => _eventsSender?.PushRateEventsGroup.LogRateAction(action);
}
