using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The harvesting level's tool set: the kitchen's shared objects plus the board and the tools the steps drive.</summary>
public class HarvestingToolSet : CookingToolSet
{
    // Scene data.
    public HarvestBoard Board { get; internal set; } = null!;
    public HarvestKnife Knife { get; internal set; } = null!;
    public HarvestFishCleaner FishCleaner { get; internal set; } = null!;
    public HarvestTrashBox TrashBox { get; internal set; } = null!;
    public HarvestGrater Grater { get; internal set; } = null!;

    /// <summary>The grater and the knife wait put away until a step calls for them.</summary>
    protected override void Start()
    {
        Grater.GameObject.SetActive(false);
        Knife.GameObject.SetActive(false);
    }
}
