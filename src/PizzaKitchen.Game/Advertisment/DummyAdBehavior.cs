/*
 * Fills the ad behaviour contract with fixed answers and empty bodies, so code that needs a
 * behaviour can run with no ad source behind it.
 */
namespace PizzaKitchen.Game.Advertisment;

/// <summary>An ad behaviour that does nothing and never raises an event (not bound in this product).</summary>
public class DummyAdBehavior : IAdBehavior
{
    /// <summary>
    /// The empty accessors drop the handler, so no delegate is stored and unsubscribing is valid at
    /// any time.
    /// </summary>
    public event Action<string> OnAdvertismentInit { add { } remove { } }
    public event Action<string, AdType> OnLoaded { add { } remove { } }
    public event Action<string, AdType, string> OnFailedLoad { add { } remove { } }
    public event Action<string, AdType> OnClosed { add { } remove { } }
    public event Action<string, AdType> OnFinished { add { } remove { } }
    public event Action<string, AdType, string> OnShowed { add { } remove { } }
    public event Action<string, AdType> OnFailedShowed { add { } remove { } }
    public event Action<string, AdType> OnClicked { add { } remove { } }
    public event Action<string, string> OnRewardRecieved { add { } remove { } }

    /// <summary>
    /// Stays false even after Init, so code that waits for it to turn true would not go on.
    /// </summary>
    public bool Initiated => false;

    public void Init() { }

    public bool IsAvailable(AdType adType) => false;

    public void Show(AdType adType, string tag) { }

    public void Hide(AdType adType) { }

    public void SetBannerPause(bool status) { }
}
