using System.Numerics;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>Where the simulated networks draw their ads; called on the main thread.</summary>
public interface ISimulatedAdScreen
{
    /// <summary>Opens a full-window ad; <paramref name="onClose"/> runs once, when the player closes it.</summary>
    void OpenFullScreen(string label, AdType adType, Action onClose);
    /// <summary>Puts a banner of that size in pixels at the bottom; <paramref name="onClick"/> runs on a click on it.</summary>
    void ShowBanner(string label, Vector2 sizeInPixels, Action onClick);
    void HideBanner(string label);
}
