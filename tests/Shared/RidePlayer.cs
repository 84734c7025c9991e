using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Delivery.Actions;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Plays the delivery ride on a headless host as a child does: each simple obstacle tapped once the
/// van has stopped in front of it, each mini-game played (the slap button tapped, the pump pushed,
/// the planks laid), until the van reaches the friend's home and the level has ended. Fails
/// (HostCheckException) when the next thing to do does not come in time.
/// </summary>
internal sealed class RidePlayer(HeadlessHost host)
{
    /// <summary>The longest the van takes from one stop to the next.</summary>
    public const float LegSeconds = 40f;
    public const float PlaySeconds = 20f;
    public const int PumpTicks = 8;

    public HeadlessHost Host { get; } = host;
    public Scene Scene => Host.World.Scenes.Active;
    public PizzaRacingController Level => Scene.First<PizzaRacingController>() ?? throw new HostCheckException($"No ride in {Scene.Name}");
    public PizzaVehicle Vehicle => Level.PizzaVehicle;

    /// <summary>Obstacles cleared by this player, in order.</summary>
    public List<ObstacleId> Cleared { get; } = new();

    /// <summary>The van stands in front of its next obstacle.</summary>
    public bool Stopped => Vehicle.State == VehicleStateId.Pause && Vehicle.Speed < 0.01f;

    /// <summary>Every obstacle of the row, then the home's zoom: returns once the level has ended.</summary>
    public void PlayToEnd()
    {
        while (!Level.Ended)
        {
            Host.RunUntil(() => Level.Ended || Stopped, LegSeconds, "the van stopped or the ride ended");
            if (Level.Ended) return;
            var obstacle = Vehicle.NextObstacle!;
            if (obstacle is FinallyObstacle)
            {
                Host.RunUntil(() => Level.Ended, PlaySeconds, "the home's zoom ended");
                return;
            }
            Clear(obstacle);
        }
    }

    /// <summary>Clears the van's next obstacle and waits until the van has taken the one after it.</summary>
    public void Clear(RoadObstacle obstacle)
    {
        switch (obstacle)
        {
            case SimpleObstacle simple: TapSimple(simple); break;
            case BeesActionObstacle bees: Slap(bees.Button, () => bees.IsEnded); break;
            case ActionSnowTree tree: Slap(tree.Button, () => tree.IsEnded); break;
            case WheelPumpingObstacle wheel: PumpUp(wheel); break;
            case BridgeActionObstacle bridge: Build(bridge); break;
            default: throw new HostCheckException($"No way to clear {obstacle.Name}");
        }
        Cleared.Add(obstacle.ObstacleId);
        Host.RunUntil(() => Vehicle.NextObstacle != obstacle, PlaySeconds, $"the van past {obstacle.ObstacleId}");
    }

    public void TapSimple(SimpleObstacle simple)
    {
        for (int taps = 0; !simple.IsCleared; taps++)
        {
            if (taps > simple.Stages.Count) throw new HostCheckException($"{simple.ObstacleId} not cleared after {taps} taps");
            Host.Tap(simple.GameObject);
        }
    }

    /// <summary>Taps the slap button each time it takes taps, until the mini-game is won.</summary>
    public void Slap(PizzaKitchen.Game.Ui.Buttons.AbstractExtendedButton button, Func<bool> won)
    {
        while (!won())
        {
            Host.RunUntil(() => won() || button.Collider is { Enabled: true } && button.GameObject.ActiveInHierarchy, PlaySeconds, "the slap button ready");
            if (won()) return;
            Host.Tap(button.GameObject);
        }
    }

    /// <summary>Pushes the pump's handle down and lets it rise back, until the tyre is full.</summary>
    public void PumpUp(WheelPumpingObstacle wheel)
    {
        var pump = wheel.PumpPusher;
        while (!wheel.IsFixed)
        {
            Host.RunUntil(() => wheel.IsFixed || pump.Collider is { Enabled: true } && pump.GameObject.ActiveInHierarchy && pump.HandleAtTop,
                PlaySeconds, "the pump ready");
            if (wheel.IsFixed) return;
            int pushes = wheel.PumpsCount + wheel.PumpsWaiting;
            var top = Host.ScreenPointOf(pump.PusherPosition);
            var bottom = Host.ScreenPointOf(pump.PusherPosition - new Vector3(0f, pump.Travel + 0.5f, 0f));
            Host.Drag(top, bottom, PumpTicks);
            Host.RunUntil(() => wheel.IsFixed || wheel.PumpsCount + wheel.PumpsWaiting > pushes, PlaySeconds, "the push counted");
        }
    }

    /// <summary>Drags each plank from the bubble to its place once it is offered.</summary>
    public void Build(BridgeActionObstacle bridge)
    {
        var constructor = bridge.Constructor;
        while (!bridge.IsEnded)
        {
            DragItem? part = null;
            Host.RunUntil(() => bridge.IsEnded || (part = Offered(constructor)) != null, PlaySeconds, "a plank offered");
            if (bridge.IsEnded || part == null) return;
            var place = part.Targets[0];
            Host.Drag(part.GameObject, place.GameObject);
            Host.RunUntil(() => bridge.IsEnded || part.DragState == DragStateId.Installed && constructor.NextConstructPart != part, PlaySeconds, "the plank laid");
        }
    }

    private static DragItem? Offered(BaseConstructor constructor) =>
        constructor.NextConstructPart is { DragState: DragStateId.Idle } part && part.GameObject.ActiveInHierarchy
        && part.Collider is { Enabled: true } && part.Transform.LossyScale.X > 0.99f ? part : null;
}
