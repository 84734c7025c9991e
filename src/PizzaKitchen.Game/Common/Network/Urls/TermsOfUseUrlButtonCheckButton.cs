namespace PizzaKitchen.Game.Common.Network.Urls;

/// <summary>The terms of use link; offline its click opens the no-internet window instead.</summary>
public class TermsOfUseUrlButtonCheckButton : TermsOfUseUrlButton
{
    protected override void ButtonAction()
    {
        if (OfflineWindowCheck.Online(InternetConnection, PopupManager)) base.ButtonAction();
    }
}
