using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>A drag item whose extra sprites (scene data) fade out a moment after it is installed.</summary>
public class ExtendedButtonWithDragItem : DragItem
{
    public const float SpritesFadeDelay = 0.8f;
    public const float SpritesFadeTime = 0.3f;

    /// <summary>Sprites that fade out once the item is installed (scene data).</summary>
    public List<SpriteRenderer> Sprites { get; } = new();

    /// <summary>The base state change, then the fade of <see cref="Sprites"/> when the item ended up installed.</summary>
    public override void SetState(DragStateId newState)
    {
        base.SetState(newState);
        if (newState != DragStateId.Installed || DragState != DragStateId.Installed) return;
        foreach (var sprite in Sprites) sprite.SetAlpha(0f, SpritesFadeTime)?.SetDelay(SpritesFadeDelay);
    }
}
