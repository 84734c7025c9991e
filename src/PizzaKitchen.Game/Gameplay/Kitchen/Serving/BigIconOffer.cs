using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The big icon offer through the cross-promotion's <see cref="BigIconController"/>, which cannot show one yet: every offer is refused.</summary>
public sealed class BigIconOffer : IBigIconOffer
{
    [Inject] private BigIconController _bigIconController = null!;

    public BigIconController Controller => _bigIconController;

    public void SetAvailable(bool state) { }

    public bool TryToShow(Action? hideCallback) => false;
}
