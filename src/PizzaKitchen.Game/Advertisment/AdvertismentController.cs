using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>The ad facade the game asks for ads.</summary>
public class AdvertismentController : Component, IInitializable, IDisposable
{
    public event Action<string, AdType>? OnClosed;

    public void Initialize() { }

    public void Dispose() { }

    /// <summary>Banners are always available; full-screen ads need a loaded ad, and there is none yet.</summary>
    public bool IsAvailable(AdType adType) => adType == AdType.Banner;

    public void Show(AdType adType, string tag = "") { }

    internal void RaiseClosed(string behaviourId, AdType adType) => OnClosed?.Invoke(behaviourId, adType);
}
