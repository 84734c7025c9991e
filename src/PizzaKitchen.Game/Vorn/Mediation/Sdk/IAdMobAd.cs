namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>
/// One AdMob ad object (a banner view, an interstitial or a rewarded ad). Its events come on the
/// SDK's own thread; which of them an ad kind raises is the kind's (a banner never fails to show).
/// </summary>
public interface IAdMobAd
{
    event Action OnLoaded;
    event Action<string> OnFailedToLoad;
    event Action OnOpening;
    event Action OnFailedToShow;
    event Action<string> OnUserEarnedReward;
    event Action OnClosed;

    /// <summary>Requests an ad with a plain ad request.</summary>
    void Load();
    bool IsLoaded();
    void Show();
    /// <summary>Banners only: takes the view off the screen, keeping it.</summary>
    void Hide();
    /// <summary>Releases the ad; it answers nothing afterwards.</summary>
    void Destroy();
}
