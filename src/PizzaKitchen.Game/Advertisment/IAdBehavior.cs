namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// What stands behind the ad facade. Its events may be raised on any thread: the facade re-posts
/// them to the main thread before its own listeners see them.
/// </summary>
public interface IAdBehavior
{
    /// <summary>The behaviour id.</summary>
    event Action<string> OnAdvertismentInit;
    event Action<string, AdType> OnLoaded;
    /// <summary>The behaviour id, the type and the error text.</summary>
    event Action<string, AdType, string> OnFailedLoad;
    event Action<string, AdType> OnClosed;
    event Action<string, AdType> OnFinished;
    /// <summary>The behaviour id, the type and the tag of the show request.</summary>
    event Action<string, AdType, string> OnShowed;
    event Action<string, AdType> OnFailedShowed;
    event Action<string, AdType> OnClicked;
    /// <summary>The behaviour id and the tag of the show request.</summary>
    event Action<string, string> OnRewardRecieved;

    bool Initiated { get; }

    void Init();

    bool IsAvailable(AdType adType);

    void Show(AdType adType, string tag);

    void Hide(AdType adType);

    void SetBannerPause(bool status);
}
