using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The simulated networks' ads drawn in the game's window: one full-window ad and one banner at a time.</summary>
public sealed class SimulatedAdScreen(World world) : ISimulatedAdScreen
{
    private SimulatedBannerView? _banner;

    public void OpenFullScreen(string label, AdType adType, Action onClose) => SimulatedAdView.Open(world, label, adType, onClose);

    public void ShowBanner(string label, Vector2 sizeInPixels, Action onClick)
    {
        HideBanner(_banner?.Title ?? "");
        _banner = SimulatedBannerView.Open(world, label, sizeInPixels, onClick);
    }

    public void HideBanner(string label)
    {
        if (_banner == null || _banner.Title != label) return;
        world.Destroy(_banner.GameObject);
        _banner = null;
    }
}
