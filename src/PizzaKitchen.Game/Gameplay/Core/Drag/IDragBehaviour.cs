namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>What a drag item does in one state. Behaviours live as long as their item and keep their fields between visits.</summary>
public interface IDragBehaviour
{
    /// <summary>Every tick while the item is in the state.</summary>
    void UpdateState(DragItem dragItem);

    /// <summary>On entering the state (after <see cref="DragItem.OnChangeState"/>).</summary>
    void InitState(DragItem dragItem);

    /// <summary>On leaving the state.</summary>
    void DeInitState(DragItem dragItem);
}
