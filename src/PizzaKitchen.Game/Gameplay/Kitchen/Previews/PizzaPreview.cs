using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Previews;

/// <summary>The picture of a finished pizza.</summary>
public class PizzaPreview : Component
{
    /// <summary>Scene data: the picture.</summary>
    public SpriteRenderer? Spr { get; internal set; }

    public void Show(float time) => Spr?.SetAlpha(1f, time);

    public void Hide(float time) => Spr?.SetAlpha(0f, time);
}
