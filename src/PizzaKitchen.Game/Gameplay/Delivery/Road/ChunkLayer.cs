using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>
/// One parallax layer: a row of chunks side by side that moves by the manager's velocity times the
/// layer's factor and wraps each chunk that leaves on the left round to the right end of the row.
/// </summary>
public sealed class ChunkLayer : Component
{
    [Inject] private CycleController _cycleController = null!;
    [Inject] private FriendsConfig _friendsConfig = null!;
    [Inject] private VehicleRidingConfig _vehicleRidingConfig = null!;
    [Inject] private DiContainer _diContainer = null!;

    // Scene data.
    internal int LayerIndex;
    internal float SpeedMultipiller = 1f;
    internal ChunkManager ChunkManager = null!;

    private List<RoadChunk> _chunksPool = new();

    public event Action<Transform, int>? OnChunkSpawn;

    public int Index => LayerIndex;
    public float Factor => SpeedMultipiller;
    public IReadOnlyList<RoadChunk> Chunks => _chunksPool;
    public int Width => _vehicleRidingConfig.Params.ChunkWidth;
    public BiomeId GetCurrentBiomeId => _friendsConfig.GetBiomeId(_cycleController.CurrentCycle.SelectedFriendId);

    /// <summary>Makes the friend's biome chunks of this layer side by side from the layer's origin.</summary>
    protected override void Start()
    {
        _chunksPool = ChunkFactory.GetChunkStack(GetCurrentBiomeId, _vehicleRidingConfig.Params.ChunkVariantCount, LayerIndex, _diContainer, Transform);
        for (int i = 0; i < _chunksPool.Count; i++)
        {
            _chunksPool[i].Transform.LocalPosition = new Vector3(Width * i, 0f, 0f);
            _chunksPool[i].OnSpawn();
        }
    }

    /// <summary>
    /// Moves every chunk by the velocity times the factor; one past a width off the left edge goes on
    /// by the row's length (count × width), so the row stays seamless for any count.
    /// </summary>
    public void Move(float velocity)
    {
        float step = velocity * SpeedMultipiller;
        float rowLength = _chunksPool.Count * Width;
        for (int i = 0; i < _chunksPool.Count; i++)
        {
            var chunk = _chunksPool[i].Transform;
            float x = chunk.LocalPosition.X + step;
            chunk.LocalPosition = new Vector3(x, 0f, 0f);
            if (x >= -Width) continue;
            x += rowLength;
            chunk.LocalPosition = new Vector3(x, 0f, 0f);
            OnChunkSpawn?.Invoke(chunk, LayerIndex);
        }
    }

    /// <summary>Every chunk fades to the friend's biome.</summary>
    public void Transition()
    {
        foreach (var chunk in _chunksPool) chunk.ShowCurrentBiome();
    }

    /// <summary>Every chunk fades back to the starting art (nothing in the ride calls it).</summary>
    public void BackTransition()
    {
        foreach (var chunk in _chunksPool) chunk.ShowDefaultBiome();
    }
}
