using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The serving scene's container: the scene parts, its tool set and the big icon offer of the gift.</summary>
public sealed class ServingInstaller : BaseSceneInstaller
{
    /// <summary>Scene data.</summary>
    internal ServingToolSet ToolSet = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind(typeof(CookingToolSet), typeof(ServingToolSet)).FromInstance(ToolSet).AsSingle();
        Container.Bind<IBigIconOffer>().To<BigIconOffer>().AsSingle();
    }
}
