/*
 * Forwards both offer calls unchanged to the injected cross-promotion controller, so callers
 * depend only on the interface.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Crosspromo.Icon;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The big icon offer through the cross-promotion's <see cref="BigIconController"/>.</summary>
public sealed class BigIconOffer : IBigIconOffer
{
    /// <summary>
    /// Null until injection fills it, so neither method can be called earlier.
    /// </summary>
    [Inject] private BigIconController _bigIconController = null!;

    public void SetAvailable(bool state) => _bigIconController.SetAvailable(state);

    public bool TryToShow(Action? hideCallback) => _bigIconController.TryToShow(hideCallback);
}
