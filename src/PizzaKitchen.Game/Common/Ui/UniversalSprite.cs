using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// One sprite interface over the two sprite kinds: tint, fade or swap a picture without knowing
/// which kind the scene put behind it. A time of 0 or less sets the value at once, returns null and
/// calls nothing back; a positive time tweens linearly and calls back when the tween completes.
/// </summary>
public abstract class UniversalSprite : Component
{
    /// <summary>The current colour; setting it applies at once.</summary>
    public abstract Color Color { get; set; }

    /// <summary>Sets or tweens the colour; the tween, or null when it was set at once.</summary>
    public abstract Tween? SetColor(Color color, float time, Action? completeCallback = null);

    /// <summary>Sets or tweens the alpha alone; the tween, or null when it was set at once.</summary>
    public abstract Tween? SetAlpha(float alpha, float time, Action? completeCallback = null);

    /// <summary>Shows the picture of that name when this sprite knows it; otherwise nothing changes.</summary>
    public abstract void SetSprite(string spriteName);
}
