using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>A part of the cross-promotion view that can be shown and hidden.</summary>
public abstract class AbstractAdView : Component
{
    public abstract bool IsShowed { get; }
    public abstract void Hide();
}
