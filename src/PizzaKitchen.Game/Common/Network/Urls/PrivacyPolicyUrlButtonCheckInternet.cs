namespace PizzaKitchen.Game.Common.Network.Urls;

/// <summary>The privacy policy link; offline its click opens the no-internet window instead.</summary>
public class PrivacyPolicyUrlButtonCheckInternet : PrivacyPolicyUrlButton
{
    protected override void ButtonAction()
    {
        if (OfflineWindowCheck.Online(InternetConnection, PopupManager)) base.ButtonAction();
    }
}
