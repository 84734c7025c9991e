/*
 * Plays the ending of the ride: ShowFriends stores the callback, vehicle and camera, detaches the
 * scenery, and starts a coroutine that waits, zooms in and then reports back. The zoom uses the
 * stored camera, so it can only run after ShowFriends.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

/// <summary>The friend's home, the last stop of the ride: the scenery freezes and the camera zooms in on the friend, then the level ends.</summary>
public sealed class FinallyObstacle : RoadObstacle
{
    public const float ZoomDelay = 0.5f;
    public const float ZoomTime = 1f;
    public const float CameraZ = -200f;

    // Scene data.
    internal Transform Friend = null!;
    internal float ZoomInFriend = 2f;

    private Action? _finishedAction;
    private BaseSceneCamera? _camera;

    public PizzaVehicle? Vehicle { get; private set; }
    public Transform FriendTransform => Friend;
    public bool ZoomEnded { get; private set; }

    public void ShowFriends(Action? finishedAction, PizzaVehicle pizzaVehicle, BaseSceneCamera camera)
    {
        _finishedAction = finishedAction;
        Vehicle = pizzaVehicle;
        _camera = camera;
        // Done before the camera moves, so that the scenery does not travel along with the zoom.
        pizzaVehicle.RacingRoad?.ChunkManager.AssignTo(null);
        StartCoroutine(ShowFriendsYield());
    }

    private IEnumerator ShowFriendsYield()
    {
        yield return Wait.Seconds(ZoomDelay);
        CameraZoomIn(Friend);
        // The tweens are not awaited; this wait matches their length, so the callback comes about
        // 0.5 + 1 = 1.5 s after ShowFriends.
        yield return Wait.Seconds(ZoomTime);
        ZoomEnded = true;
        _finishedAction?.Invoke();
    }

    private void CameraZoomIn(Transform target)
    {
        var p = target.Position;
        _camera!.Transform.MoveTo(new Vector3(p.X, p.Y, CameraZ), ZoomTime).SetEase(Ease.Linear);
        _camera.ToolkitCamera.ZoomTo(ZoomInFriend, ZoomTime).SetEase(Ease.Linear);
    }
}
