using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>The pizza scene's container: the scene parts and its tool set.</summary>
public sealed class PizzaCookingInstaller : BaseSceneInstaller
{
    /// <summary>Scene data.</summary>
    internal BakingToolSet ToolSet = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind(typeof(BakingToolSet), typeof(CookingToolSet)).FromInstance(ToolSet).AsSingle();
    }
}
