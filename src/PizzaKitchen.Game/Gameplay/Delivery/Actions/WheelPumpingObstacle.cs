using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Delivery.Actions;

/// <summary>
/// A flat tyre: the heroine climbs out with the pump and the child pumps the handle three times.
/// Pushes made while a pump plays wait their turn; more than two waiting hide the handle.
/// </summary>
public sealed class WheelPumpingObstacle : ActionObstacle
{
    public const int PumpsMaxCount = 3;
    public const float FramingOffset = 2f;
    public const float HintIdleTime = TutorialController.TutorialMaxTime;
    public const float HintDrop = 3f;

    [Inject] private TutorialController _tutorialController = null!;

    // Scene data.
    internal PumpPusher Pusher = null!;

    private int _pumpsCount;
    private int _pumpsStack;
    private bool _isAnimationPlayed;
    private bool _isFixed;

    public int PumpsCount => _pumpsCount;
    public int PumpsWaiting => _pumpsStack;
    public bool IsFixed => _isFixed;
    public PumpPusher PumpPusher => Pusher;

    public override void Activate(PizzaVehicle pizzaVehicle, BaseSceneCamera camera)
    {
        base.Activate(pizzaVehicle, camera);
        SetColliderState(false);
        StartCoroutine(ActivateYield());
    }

    private IEnumerator ActivateYield()
    {
        SetColliderState(false);
        Vehicle.BreakWheel();
        yield return null;
        SetColliderState(false);
        yield return Wait.Seconds(1f);
        CameraZoomIn(Vehicle.Transform);
        yield return Wait.Seconds(2f);
        Pusher.Init(ClickHandler, Camera.Camera);
        _tutorialController.Init(ShowTutorial, null, HintIdleTime, TutorVoiceKeys);
    }

    public override void CameraZoomIn(Transform target) => FrameAt(target, FramingOffset);

    private void ShowTutorial(float time)
    {
        var top = Pusher.PusherPosition;
        _tutorialController.Finger.Show(top, top - new Vector3(0f, HintDrop, 0f), HintIdleTime, 2, LoopType.Restart, 0f);
    }

    /// <summary>One completed push of the handle.</summary>
    public void ClickHandler()
    {
        _pumpsStack++;
        if (_pumpsStack > 2) Pusher.Hide();
        if (!_isAnimationPlayed) Pump();
    }

    public void Pump()
    {
        if (_pumpsStack <= 0) return;
        _pumpsStack--;
        _isAnimationPlayed = true;
        _pumpsCount++;
        Vehicle.Pump(VehiclePumpHandler);
    }

    public void VehiclePumpHandler() => StartCoroutine(AfterPumpYield());

    private IEnumerator AfterPumpYield()
    {
        yield return null;
        if (_pumpsCount > 2)
        {
            Fixed();
            yield break;
        }
        _isAnimationPlayed = false;
        Pump();
    }

    public void Fixed()
    {
        if (_isFixed) return;
        _isFixed = true;
        _tutorialController.Deinit();
        Pusher.Hide();
        Vehicle.FixWheel();
        EndConstructHandler();
    }

    /// <summary>Only the camera returns: the vehicle goes on by itself once the heroine is back in (its <see cref="PizzaVehicle.FixWheel"/>).</summary>
    public override void EndConstructHandler() => ReturnCamera();
}
