using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>
/// Drives the parallax layers. It rides with the camera: each tick its velocity is minus the camera's
/// move, so a layer with factor 1 stands still in the world (the road), a smaller factor drifts with
/// the camera and 0 stays on screen. Detached (an obstacle frozen in view) it stands still, and so
/// does everything. Velocity and layer moves both happen in the late pass, after the vehicle, the
/// camera and their tweens have moved, so no layer lags a tick behind.
/// </summary>
public sealed class ChunkManager : Component
{
    public const float TransitionDelay = 3f;

    // Scene data.
    internal List<ChunkLayer> ChunkLayers = new();
    internal Transform? Sky;

    private float _lastXPosition;
    private float _velocity;
    private bool _transitionActivated;

    public event Action<Transform, int>? OnSpawnNextChunk;
    public event Action? OnTransition;

    public float Velocity => _velocity;
    public bool TransitionActivated => _transitionActivated;
    public IReadOnlyList<ChunkLayer> Layers => ChunkLayers;

    /// <summary>Takes its starting x.</summary>
    protected override void Start() => _lastXPosition = Transform.Position.X;

    /// <summary>Listens to every layer's wraps.</summary>
    protected override void OnEnable()
    {
        foreach (var layer in ChunkLayers) layer.OnChunkSpawn += ChunkSpawnHandler;
    }

    protected override void OnDisable()
    {
        foreach (var layer in ChunkLayers) layer.OnChunkSpawn -= ChunkSpawnHandler;
    }

    /// <summary>Measures its move of the tick and moves the layers by it.</summary>
    protected override void LateUpdate()
    {
        float x = Transform.Position.X;
        _velocity = _lastXPosition - x;
        _lastXPosition = x;
        foreach (var layer in ChunkLayers) layer.Move(_velocity);
    }

    /// <summary>Makes the manager and the sky children of the transform (keeping where they are); none detaches them.</summary>
    public void AssignTo(Transform? parentTransform)
    {
        Transform.SetParent(parentTransform, worldPositionStays: true);
        Sky?.SetParent(parentTransform, worldPositionStays: true);
    }

    /// <summary>Detaches the manager and the sky (nothing in the ride calls it).</summary>
    public void UnAssign() => AssignTo(null);

    /// <summary>The fade to the friend's biome, once: 3 s after the first call.</summary>
    public void Transition()
    {
        if (_transitionActivated) return;
        _transitionActivated = true;
        Invoke(nameof(RunTransition), TransitionDelay);
    }

    private void RunTransition()
    {
        OnTransition?.Invoke();
        foreach (var layer in ChunkLayers) layer.Transition();
    }

    private void ChunkSpawnHandler(Transform chunk, int layer) => OnSpawnNextChunk?.Invoke(chunk, layer);
}
