using System.Numerics;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery.Road;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>
/// The delivery ride: the row of obstacles is built, the van sets off and the cycle's checkpoint is
/// saved with the ride's action obstacle. The camera joins the van once it is in view and follows it;
/// at the friend's home the bar fills and the win dialog opens 4 s after the zoom on the friend.
/// </summary>
public sealed class PizzaRacingController : ActionController
{
    public const float EndDelay = 4f;
    public const float AttachDistance = 8f;
    public const float AttachTime = 2f;
    public const float BarFillTime = 1f;

    /// <summary>The camera's place under the van while it rides with it.</summary>
    public static Vector3 CameraOffset { get; } = new(5f, 1f, -200f);

    // Scene data.
    internal BaseSceneCamera Camera = null!;
    internal PizzaVehicle Vehicle = null!;
    internal RacingRoad Road = null!;
    internal CycleProgressBar? ProgressBar;

    private bool _cameraAttached;

    public bool CameraAttached => _cameraAttached;
    public bool Ended { get; private set; }
    public PizzaVehicle PizzaVehicle => Vehicle;
    public RacingRoad RacingRoad => Road;

    /// <summary>Reports the screen, fills the strip, starts the step, builds the row, sets off and saves the checkpoint.</summary>
    protected override void Start()
    {
        EventsSender.FunnelsEventsGroup.StartScreen(LevelId.VantoRacing);
        ProgressBar?.FillActions(GameActionId.VantoRacing, ProgressBar.Hide);
        base.Start();
        Road.GenerateObstacles();
        Vehicle.StartRiding(Road, EndGameDelay, Camera);
        CycleController.CheckpointReached(GameCheckpoint.VantoRacing);
    }

    /// <summary>The camera joins the van once it is less than 8 units left of the camera.</summary>
    protected override void Update()
    {
        if (_cameraAttached || Vehicle.Transform.Position.X <= Camera.Transform.Position.X - AttachDistance) return;
        _cameraAttached = true;
        Camera.Transform.SetParent(Vehicle.Transform, worldPositionStays: true);
        Camera.Transform.LocalMoveTo(CameraOffset, AttachTime);
    }

    /// <summary>The friend's home has zoomed in: the bar fills, the step completes, the win dialog 4 s later.</summary>
    public void EndGameDelay()
    {
        Ended = true;
        ProgressBar?.Show(() =>
        {
            if (ProgressBar.Bars.TryGetValue(GameActionId.VantoRacing, out var bar)) bar.Refresh(1, 1, false, BarFillTime);
            if (ProgressBar.Bubbles.TryGetValue(GameActionId.VantoRacing, out var bubble)) bubble.Complete(BarFillTime);
        });
        EndGame(EndDelay);
    }
}
