using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>Per biome, the weather particles of the ride (scene data).</summary>
public sealed class RoadParticlesList : Dictionary<BiomeId, ParticleEmitter>;

/// <summary>The ride's weather: the starting particles at first, the friend's biome's once the scenery fades to it.</summary>
public sealed class RoadParticlesHolder : Engine.Component
{
    [Inject] private CycleController _cycleController = null!;
    [Inject] private FriendsConfig _friendsConfig = null!;

    // Scene data.
    internal ChunkManager ChunkManager = null!;
    internal RoadParticlesList Particles = new();

    public BiomeId GetCurrentBiomeId => _friendsConfig.GetBiomeId(_cycleController.CurrentCycle.SelectedFriendId);

    /// <summary>The starting particles.</summary>
    protected override void Start() => Show(BiomeId.Hills);

    protected override void OnEnable() => ChunkManager.OnTransition += Show;

    protected override void OnDisable() => ChunkManager.OnTransition -= Show;

    public void Show(BiomeId biomeId)
    {
        if (!Particles.TryGetValue(biomeId, out var particles)) return;
        particles.GameObject.SetActive(true);
        particles.Play();
    }

    public void Hide(BiomeId biomeId)
    {
        if (!Particles.TryGetValue(biomeId, out var particles)) return;
        particles.Stop();
        particles.GameObject.SetActive(false);
    }

    /// <summary>The friend's biome's particles on, the starting ones off (for a Hills friend: none left).</summary>
    public void Show()
    {
        Show(GetCurrentBiomeId);
        Hide(BiomeId.Hills);
    }
}
