using PizzaKitchen.Game.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>A bowl the player drags onto its target, where its animation spreads the content.</summary>
public class Bowl : BaseIngridientBowl
{
    // Scene data.
    internal DragItem _dragItem = null!;
    internal BaseBowlAnimation _animation = null!;

    public DragItem DragItem => _dragItem;

    /// <summary>The drag item aims at the target; once installed there, the animation plays.</summary>
    protected override void InitBowl() => _dragItem.Init([Target], Camera!, (_, _) => _animation.Play(this), null);
}
