namespace PizzaKitchen.Game.Common.PushNotifications;

/// <summary>Whether the push-permission popup is to be offered now.</summary>
public interface IPushRequestChecker
{
    bool CheckPushRequest();

    bool NeedToShow();
}
