using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Previews;

/// <summary>The picture of a finished pizza.</summary>
public class PizzaPreview : Component
{
    /// <summary>Scene data: the picture.</summary>
    internal SpriteRenderer? _spr;

    public SpriteRenderer? Spr => _spr;

    public void Show(float time) => _spr?.SetAlpha(1f, time);

    public void Hide(float time) => _spr?.SetAlpha(0f, time);
}
