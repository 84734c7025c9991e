using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Authors;
using PizzaKitchen.Game.Common.Rate;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The settings' feedback button: offline the no-internet window; online the feedback mail to the support address (through the gate).</summary>
public class BaseFeedbackButonCheckInternet : InternetCheckButton
{
    [Inject] private FeedbackController _feedbackController = null!;
    [Inject] private ZandrixTeamHolder _teamHolder = null!;
    [Inject] private IInternetConnection _internetConnection = null!;

    protected override void OnlineAction() =>
        _internetConnection.CheckConnection(() => _feedbackController.OpenFeedbackMail(_teamHolder.GetSupportEmail()), null, LostInternetMessage.transition);
}
