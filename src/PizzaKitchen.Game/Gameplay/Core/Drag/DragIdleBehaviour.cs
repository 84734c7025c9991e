using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>Resting: the shadow shows, the item takes its icon size and can be grabbed.</summary>
public class DragIdleBehaviour : IDragBehaviour
{
    public const float ShadowFadeTime = 0.1f;

    public virtual void UpdateState(DragItem dragItem) { }

    public virtual void InitState(DragItem dragItem)
    {
        dragItem.Shadow?.SetAlpha(1f, ShadowFadeTime);
        dragItem.Item.LocalScale = DragItem.ToVector3(dragItem.Settings.IconSize);
        dragItem.SetColliderState(true);
    }

    public virtual void DeInitState(DragItem dragItem) { }
}
