using PizzaKitchen.Game.Gameplay.MainMenu.Selection;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Animations;

/// <summary>One scripted move of a selection page's carousel.</summary>
public class BaseSelectorAnimation
{
    /// <summary>Moves the selector's carousel; the callback runs when the move is over (where the animation has one).</summary>
    public virtual void Play(BaseMenuSelector selector, Action? callback) { }
}
