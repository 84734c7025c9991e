using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>A button that starts its ingredient's chain: it stops taking touches and fades away.</summary>
public class ButtonCookingIngridient : AbstractButton
{
    public const float HiddenTime = 0.5f;

    /// <summary>The button's pictures (scene data).</summary>
    internal readonly List<SpriteRenderer> Sprites = new();
    internal CookingIngridient CookingIngridient = null!;

    /// <summary>Locks and fades the button, then starts the ingredient's chain.</summary>
    protected override void ButtonAction()
    {
        SetColliderState(false);
        foreach (var sprite in Sprites) sprite.FadeTo(0f, HiddenTime);
        CookingIngridient.Execute();
    }
}
