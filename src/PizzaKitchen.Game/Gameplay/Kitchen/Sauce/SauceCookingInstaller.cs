using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Sauce;

/// <summary>The sauce scene's container: the scene parts and its tool set.</summary>
public sealed class SauceCookingInstaller : BaseSceneInstaller
{
    /// <summary>Scene data.</summary>
    internal CookingToolSet ToolSet = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind<CookingToolSet>().FromInstance(ToolSet).AsSingle();
    }
}
