using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>
/// One stretch of a parallax layer with two arts of it: the starting (Hills) art and the friend's
/// biome. The fade to the biome's art happens once per ride; a chunk that wraps keeps what it shows.
/// </summary>
public sealed class RoadChunk : Component
{
    [Inject] private VehicleRidingConfig _vehicleRidingConfig = null!;

    // Scene data.
    internal GameObject DefaultBiome = null!;
    internal GameObject CustomBiome = null!;
    internal List<SpriteRenderer> DefaultBiomeSprites = new();
    internal List<SpriteRenderer> CurrentBiomeSprites = new();
    internal bool FindSpritesForDefaultBiome = true;
    internal bool FindSpritesForCurentBiome = true;

    public GameObject DefaultArt => DefaultBiome;
    public GameObject CustomArt => CustomBiome;

    private float TransitionTime => _vehicleRidingConfig.Params.TransitionTime;

    /// <summary>Placed in its layer: only the starting art shows.</summary>
    public void OnSpawn() => CustomBiome.SetActive(false);

    /// <summary>Fills the sprite lists from the arts once, when asked to.</summary>
    protected override void Update()
    {
        if (FindSpritesForDefaultBiome)
        {
            FindSpritesForDefaultBiome = false;
            DefaultBiomeSprites = DefaultBiome.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        }
        if (FindSpritesForCurentBiome)
        {
            FindSpritesForCurentBiome = false;
            CurrentBiomeSprites = CustomBiome.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        }
    }

    /// <summary>The fade to the friend's biome: the starting art out over the transition time, the biome's in over half of it.</summary>
    public void ShowCurrentBiome()
    {
        CustomBiome.SetActive(true);
        Update();
        foreach (var sprite in DefaultBiomeSprites) sprite.SetAlpha(0f, TransitionTime);
        foreach (var sprite in CurrentBiomeSprites)
        {
            sprite.SetAlpha(0f);
            sprite.SetAlpha(1f, TransitionTime / 2f);
        }
        CancelInvoke(nameof(HideCustom));
        Invoke(nameof(HideDefault), TransitionTime);
    }

    /// <summary>The way back to the starting art (nothing in the ride calls it).</summary>
    public void ShowDefaultBiome()
    {
        DefaultBiome.SetActive(true);
        Update();
        foreach (var sprite in DefaultBiomeSprites) sprite.SetAlpha(1f, TransitionTime / 2f);
        foreach (var sprite in CurrentBiomeSprites) sprite.SetAlpha(0f, TransitionTime);
        CancelInvoke(nameof(HideDefault));
        Invoke(nameof(HideCustom), TransitionTime);
    }

    private void HideDefault() => DefaultBiome.SetActive(false);

    private void HideCustom() => CustomBiome.SetActive(false);
}
