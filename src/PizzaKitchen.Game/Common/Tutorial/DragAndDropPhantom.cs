using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>The translucent copy a drag hint carries to the target.</summary>
public class DragAndDropPhantom(GameObject sceneObject)
{
    private readonly List<SpriteRenderer> _spriteRenderers = sceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    public GameObject SceneObject { get; } = sceneObject;

    /// <summary>Every sprite of the copy fades to the alpha over the time (0: at once).</summary>
    public virtual void SetAlpha(float alpha, float time)
    {
        foreach (var sprite in _spriteRenderers) sprite.SetAlpha(alpha, time);
    }
}
