using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Games.BubbleBurst;

/// <summary>Shows the share of pops made.</summary>
public class BubleBurstProgressBar : Component
{
    /// <summary>Shows the share (0 to 1); nothing in the base.</summary>
    public virtual void SetProgress(float progress) { }
}
