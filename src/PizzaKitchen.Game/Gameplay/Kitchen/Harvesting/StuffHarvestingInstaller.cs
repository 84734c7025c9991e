using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The harvesting scene's container: the scene parts and its tool set, under its own type and the kitchen's.</summary>
public sealed class StuffHarvestingInstaller : BaseSceneInstaller
{
    /// <summary>Scene data.</summary>
    internal HarvestingToolSet ToolSet = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind(typeof(CookingToolSet), typeof(HarvestingToolSet)).FromInstance(ToolSet).AsSingle();
    }
}
