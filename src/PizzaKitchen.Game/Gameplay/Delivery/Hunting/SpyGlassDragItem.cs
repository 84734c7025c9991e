using PizzaKitchen.Game.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>The spyglass: dropped anywhere it stays there; over the house it settles on it.</summary>
public sealed class SpyGlassDragItem : DragItem
{
    protected override void InitBehaviour()
    {
        Behaviours = new Dictionary<DragStateId, IDragBehaviour>
        {
            [DragStateId.Idle] = new DragIdleBehaviour(),
            [DragStateId.Hold] = new DragSpyHoldBehaviour(),
            [DragStateId.FlyToOrigin] = new HoldToIdleBehaviour(),
            [DragStateId.Installed] = new DragSpyGlassInstallBehaviour(),
            [DragStateId.Fitting] = new DragFittingBehaviour(),
        };
    }
}
