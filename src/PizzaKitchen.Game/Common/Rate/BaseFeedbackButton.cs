using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Authors;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>Write to us: the internet check, then the plain feedback mail to the studio's support address (through the gate).</summary>
public class BaseFeedbackButton : AbstractButton
{
    [Inject(Optional = true)] private FeedbackController? _feedbackController = null;
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private ZandrixTeamHolder _teamHolder = null!;

    protected IInternetConnection InternetConnection => _internetConnection;

    protected override void ButtonAction() => CheckInternet();

    /// <summary>The internet check with the transition message, then the mail.</summary>
    protected virtual void CheckInternet() => _internetConnection.CheckConnection(SendMail, null, LostInternetMessage.transition);

    protected void SendMail() => _feedbackController?.OpenFeedbackMail(_teamHolder.GetSupportEmail());
}
