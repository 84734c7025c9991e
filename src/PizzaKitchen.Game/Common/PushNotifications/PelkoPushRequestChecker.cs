namespace PizzaKitchen.Game.Common.PushNotifications;

/// <summary>The push request checker of this product: it never asks.</summary>
public class PelkoPushRequestChecker : IPushRequestChecker
{
    public bool CheckPushRequest() => false;

    public bool NeedToShow() => false;
}
