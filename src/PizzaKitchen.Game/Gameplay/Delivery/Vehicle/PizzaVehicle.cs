using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Delivery.Actions;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Road;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>
/// The delivery vehicle. It rides right at the speed its state's behaviour tweens, takes the road's
/// obstacles one at a time in row order, slows down and warns near one, stops in front of it, and
/// rides home fast after the last. Leaving a state ends its behaviour (its speed tween is killed)
/// and the next one starts from the present speed, so a leg never inherits a stale slow-down.
/// It also owns the views the action obstacles play with: the body, the wheels, the heroine at the
/// wheel with the pump.
/// </summary>
public sealed class PizzaVehicle : Component
{
    public const string ObstacleVoiceKeyPrefix = "v_VantoRacing.Obstacle.";
    public const string ObstacleAttentionVoiceKey = "v_VantoRacing.ObstacleAttention";
    public const string ZurlaSitInCarSfxKey = "s_Gameplay.VantoRacing.ZurlaSitsCar";
    public const string VehicleRideSfxKey = "s_Gameplay.VantoRacing.BusRides";
    public const string VehicleStopSfxKey = "s_Gameplay.VantoRacing.BusStop";
    public const string VehicleSpeedUpSfxKey = "s_Gameplay.VantoRacing.BusSpeadUp";
    public const string VehicleSfxGroup = "Vehicle";
    public const string SwayTrigger = "Sway";
    public const string InBusTrigger = "InBus";
    public const float HomeAway = 1000f;
    public const float WheelZoomDelay = 0.7f;
    public const float WheelZoomTime = 1.2f;
    public const float WheelZoom = 1.4f;
    public static readonly Vector3 WheelCameraOffset = new(3f, 1f, -200f);

    [Inject] private VehicleRidingConfig _vehicleRidingConfig = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private PopupManager _popupManager = null!;

    // Scene data.
    internal VehicleBody Body = null!;
    internal VehicleWheel BackWheel = null!;
    internal VehicleWheel FrontWheel = null!;
    internal ChunkManager? ChunkManager;
    internal ZurlaCharacter Zurla = null!;
    internal ZurlaCharacter? WheelZurla;
    internal ParticleEmitter? ParticleTurbo;
    internal List<Transform> SnowTreeWaypoints = new();

    private BaseSceneCamera? _camera;
    private VehicleStateId _vehicleState = VehicleStateId.None;
    private RoadObstacle? _nextRoadObstacle;
    private List<RoadObstacle> _obstacles = new();
    private Action? _finishedAction;
    private int _startObstacleCount;
    private RacingRoad? _road;
    private bool _listensForChunks, _listensForAlert;

    public Dictionary<VehicleStateId, IVehicleBehaviour> Behaviours { get; } = new()
    {
        [VehicleStateId.Pause] = new VehiclePauseBehaviour(),
        [VehicleStateId.FreeRiding] = new VehicleFreeRidingBehaviour(),
        [VehicleStateId.Alert] = new VehicleAlertBehaviour(),
        [VehicleStateId.RidingHome] = new VehicleRidingHomeBehaviour(),
    };

    /// <summary>Units per second; written only by the behaviours' tweens.</summary>
    public float Speed { get; internal set; }

    public event Action? OnAlert;

    public VehicleRidingData VehicleConfig => _vehicleRidingConfig.Params;
    public IReadOnlyList<Transform> SnowTreeWaypointsList => SnowTreeWaypoints;
    public VehicleBody VehicleBody => Body;
    public VehicleWheel Front => FrontWheel;
    public VehicleWheel Back => BackWheel;
    public ZurlaCharacter DriverZurla => Zurla;
    public ZurlaCharacter? PumpZurla => WheelZurla;
    public RoadObstacle? NextObstacle => _nextRoadObstacle;
    public RacingRoad? RacingRoad => _road;
    public SoundManager SoundManager => _soundManager;
    public VehicleStateId State => _vehicleState;
    public bool NextIsHome => _nextRoadObstacle is FinallyObstacle;
    /// <summary>World x of the next obstacle minus the vehicle's.</summary>
    public float DistanceToNextObstacle => _nextRoadObstacle!.Transform.Position.X - Transform.Position.X;

    /// <summary>Rides on by the speed, then ticks the state's behaviour.</summary>
    protected override void Update()
    {
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + Time.DeltaTime * Speed };
        if (Behaviours.TryGetValue(_vehicleState, out var behaviour)) behaviour.Update(this, VehicleConfig);
    }

    protected override void OnDisable()
    {
        if (_listensForChunks && ChunkManager != null) ChunkManager.OnSpawnNextChunk -= SpawnNextChunkHandler;
        _listensForChunks = false;
        if (_listensForAlert) OnAlert -= ZoomInCameraHandler;
        _listensForAlert = false;
    }

    /// <summary>Takes the road's first obstacle and sets off; with no road (client hunting) only the wheels start.</summary>
    public void StartRiding(RacingRoad? road, Action? onFinished, BaseSceneCamera camera)
    {
        _road = road;
        _camera = camera;
        if (road != null)
        {
            _startObstacleCount = road.Obstacles.Count;
            _obstacles = road.Obstacles;
        }
        _finishedAction = onFinished;
        if (_obstacles.Count > 0) DestroyObstacleHandler(null);
        BackWheel.StartRiding();
        FrontWheel.StartRiding();
    }

    /// <summary>Ends the state being left, then enters the new one from the present speed; a state without a behaviour changes nothing.</summary>
    public void SetState(VehicleStateId state)
    {
        if (!Behaviours.TryGetValue(state, out var behaviour)) return;
        if (Behaviours.TryGetValue(_vehicleState, out var leaving)) leaving.DeInitState(this);
        _vehicleState = state;
        behaviour.InitState(this, VehicleConfig);
        if (state != VehicleStateId.Alert) return;
        if (!_popupManager.IsAnyPopupsOpened) _voiceManager.PlayVoice(ObstacleAttentionVoiceKey, "", null, 0);
        if (_nextRoadObstacle != null) StartCoroutine(ObstacleVoiceYield(_nextRoadObstacle));
    }

    internal void RaiseAlert() => OnAlert?.Invoke();

    /// <summary>The cleared obstacle's callback: the biome fade is armed after the first, and the next obstacle is taken.</summary>
    public void DestroyObstacleHandler(RoadObstacle? obstacle)
    {
        if (_obstacles.Count == 0) return;
        if (_obstacles.Count < _startObstacleCount) ChunkManager?.Transition();
        var next = _obstacles[0];
        _obstacles.RemoveAt(0);
        _nextRoadObstacle = next;
        next.GameObject.SetActive(true);
        next.Init(DamageObstacleHandler, DestroyObstacleHandler);
        if (next is FinallyObstacle)
        {
            SetState(VehicleStateId.RidingHome);
            var p = next.Transform.Position;
            next.Transform.Position = p with { X = p.X + HomeAway };
            if (ChunkManager != null && !_listensForChunks)
            {
                ChunkManager.OnSpawnNextChunk += SpawnNextChunkHandler;
                _listensForChunks = true;
            }
            return;
        }
        if (next is WheelPumpingObstacle && !_listensForAlert)
        {
            OnAlert += ZoomInCameraHandler;
            _listensForAlert = true;
        }
        SetState(VehicleStateId.FreeRiding);
    }

    /// <summary>The damage callback of every obstacle; nothing to do.</summary>
    public void DamageObstacleHandler(RoadObstacle obstacle) { }

    /// <summary>Stopped: the home shows the friend, an action obstacle starts its play; a simple one waits for taps.</summary>
    public void CheckObstacle()
    {
        switch (_nextRoadObstacle)
        {
            case FinallyObstacle home: home.ShowFriends(_finishedAction, this, _camera!); break;
            case ActionObstacle action: action.Activate(this, _camera!); break;
        }
    }

    // Names the obstacle whose alert started it, once no voice plays; dropped if that one is cleared meanwhile.
    private IEnumerator ObstacleVoiceYield(RoadObstacle obstacle)
    {
        while (_soundManager.IsPlayedGroup(SoundGroup.Voice)) yield return null;
        if (_nextRoadObstacle != obstacle || _popupManager.IsAnyPopupsOpened) yield break;
        _voiceManager.PlayVoice(ObstacleVoiceKeyPrefix + obstacle.ObstacleId, "", null, 0);
    }

    private void ZoomInCameraHandler()
    {
        OnAlert -= ZoomInCameraHandler;
        _listensForAlert = false;
        if (_camera == null) return;
        var camera = _camera;
        Invoke(() =>
        {
            camera.Transform.LocalMoveTo(WheelCameraOffset, WheelZoomTime);
            camera.ToolkitCamera.ZoomTo(WheelZoom, WheelZoomTime);
        }, WheelZoomDelay);
    }

    public void FireTurbo() => ParticleTurbo?.Play();

    /// <summary>The home stands on the next road chunk that wraps to the front.</summary>
    public void SpawnNextChunkHandler(Transform chunk, int layer)
    {
        if (layer != 1 || _nextRoadObstacle == null) return;
        ChunkManager!.OnSpawnNextChunk -= SpawnNextChunkHandler;
        _listensForChunks = false;
        var home = _nextRoadObstacle.Transform;
        home.Position = home.Position with { X = chunk.Position.X };
        home.SetParent(chunk, worldPositionStays: true);
    }

    /// <summary>The front tyre goes flat; a second later the heroine climbs out to it with the pump.</summary>
    public void BreakWheel() => StartCoroutine(BreakWheelYield());

    private IEnumerator BreakWheelYield()
    {
        Body.Break();
        FrontWheel.Break();
        yield return Wait.Seconds(1f);
        _soundManager.PlaySfx(ZurlaSitInCarSfxKey);
        Zurla.Transform.ScaleTo(0f, 0.1f);
        yield return Wait.Seconds(0.1f);
        Zurla.GameObject.SetActive(false);
        _soundManager.PlaySfx(ZurlaSitInCarSfxKey);
        WheelZurla?.GameObject.SetActive(true);
    }

    /// <summary>The heroine pumps; 1.4 s later the body bounces and the tyre fills a third; 1 s later the callback.</summary>
    public void Pump(Action? onDone)
    {
        WheelZurla?.Animator.SetTrigger(SwayTrigger);
        StartCoroutine(PumpYield(onDone));
    }

    private IEnumerator PumpYield(Action? onDone)
    {
        yield return Wait.Seconds(1.4f);
        Body.Pump();
        FrontWheel.Pump();
        yield return Wait.Seconds(1f);
        onDone?.Invoke();
    }

    /// <summary>The tyre is full: the heroine climbs back in, and 3 s later the ride goes on.</summary>
    public void FixWheel()
    {
        FrontWheel.Fixed();
        StartCoroutine(FixWheelYield());
    }

    private IEnumerator FixWheelYield()
    {
        yield return Wait.Seconds(1f);
        _soundManager.PlaySfx(ZurlaSitInCarSfxKey);
        WheelZurla?.Animator.SetTrigger(InBusTrigger);
        yield return Wait.Seconds(1f);
        _soundManager.PlaySfx(ZurlaSitInCarSfxKey);
        WheelZurla?.GameObject.SetActive(false);
        Zurla.Show(0.1f);
        yield return Wait.Seconds(1f);
        DestroyObstacleHandler(null);
    }
}
