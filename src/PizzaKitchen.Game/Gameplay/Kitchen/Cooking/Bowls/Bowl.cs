using PizzaKitchen.Game.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>A bowl the player drags onto its target, where its animation spreads the content.</summary>
public class Bowl : BaseIngridientBowl
{
    // Scene data.
    public DragItem DragItem { get; internal set; } = null!;
    internal BaseBowlAnimation Animation = null!;

    /// <summary>The drag item aims at the target; once installed there, the animation plays.</summary>
    protected override void InitBowl() => DragItem.Init([Target], Camera!, (_, _) => Animation.Play(this), null);
}
