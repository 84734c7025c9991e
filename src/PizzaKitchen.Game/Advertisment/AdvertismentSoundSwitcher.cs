/*
 * Drives the world's master volume from the ad controller's show and close events. Initialize
 * subscribes both handlers and Dispose removes the same two, so ads change the sound only between
 * those calls.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>Mutes the game while a full-screen ad plays: the master volume is 0 from its show to its close.</summary>
public class AdvertismentSoundSwitcher : IInitializable, IDisposable
{
    [Inject] private IDebugService _debugService = null!;
    [Inject] private AdvertismentController _advertismentController = null!;
    [Inject] private DiContainer _container = null!;

    public void Initialize()
    {
        _advertismentController.OnShowed += ShowedHandler;
        _advertismentController.OnClosed += ClosedHandler;
    }

    public void Dispose()
    {
        _advertismentController.OnShowed -= ShowedHandler;
        _advertismentController.OnClosed -= ClosedHandler;
    }

    public void SetGameSound(bool on)
    {
        _debugService.Log(DebugTags.ADS, $"AdvertismentSoundSwitcher SetGameSound = {on}");
        // Writes a fixed level and remembers none, so a close gives 1 whatever the volume was
        // before the show.
        _container.World.Audio.MasterVolume = on ? 1f : 0f;
    }

    private void ShowedHandler(string id, AdType adType, string tag)
    {
        // Skips the same type as ClosedHandler, so a banner neither mutes nor unmutes.
        if (adType != AdType.Banner) SetGameSound(false);
    }

    private void ClosedHandler(string id, AdType adType)
    {
        if (adType != AdType.Banner) SetGameSound(true);
    }
}
