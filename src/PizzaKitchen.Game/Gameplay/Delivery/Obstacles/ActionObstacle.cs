using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

/// <summary>
/// The base of the ride's mini-games: when the vehicle stops in front of one, the scenery freezes
/// and the camera frames the play; when the play is won, the camera returns and the ride goes on
/// 1.1 s later (while the camera is still on its way back).
/// </summary>
public class ActionObstacle : RoadObstacle
{
    public const float ZoomTime = 1f;
    public const float Zoom = 1.4f;
    public const float GoOnDelay = 1.1f;

    // Scene data.
    internal List<string> StartVoices = new();

    public PizzaVehicle Vehicle { get; private set; } = null!;
    public BaseSceneCamera Camera { get; private set; } = null!;
    public bool IsActivated { get; private set; }
    public bool IsEnded { get; private set; }

    /// <summary>The vehicle stopped in front of it: the play begins; the base freezes the scenery.</summary>
    public virtual void Activate(PizzaVehicle pizzaVehicle, BaseSceneCamera camera)
    {
        Vehicle = pizzaVehicle;
        Camera = camera;
        IsActivated = true;
        pizzaVehicle.RacingRoad?.ChunkManager.AssignTo(null);
    }

    /// <summary>Frames the target; each mini-game has its own framing.</summary>
    public virtual void CameraZoomIn(Transform target)
    {
        Camera.Transform.MoveX(target.Position.X, ZoomTime);
        Camera.ToolkitCamera.ZoomTo(Zoom, ZoomTime);
    }

    /// <summary>The play is won: the camera back to the riding offset (the scenery rejoins it), the vehicle goes on 1.1 s later.</summary>
    public virtual void EndConstructHandler()
    {
        ReturnCamera();
        Invoke(nameof(InvokeDestroyYield), GoOnDelay);
    }

    /// <summary>Zoom out and back to the riding offset; the scenery rides with the camera again once it is there.</summary>
    protected void ReturnCamera()
    {
        IsEnded = true;
        Camera.ToolkitCamera.ZoomTo(1f, ZoomTime);
        Camera.Transform.LocalMoveTo(PizzaRacingController.CameraOffset, ZoomTime)
            .OnComplete(() => Vehicle.RacingRoad?.ChunkManager.AssignTo(Camera.Transform));
    }

    /// <summary>The framing every mini-game of the ride shares: down by 1, to the target's x plus an offset, zoom 1.4.</summary>
    protected void FrameAt(Transform target, float xOffset)
    {
        var p = Camera.Transform.Position;
        Camera.Transform.MoveTo(new Vector3(target.Position.X + xOffset, p.Y - 1f, p.Z), ZoomTime);
        Camera.ToolkitCamera.ZoomTo(Zoom, ZoomTime);
    }

    public void InvokeDestroyYield() => Vehicle.DestroyObstacleHandler(this);
}
