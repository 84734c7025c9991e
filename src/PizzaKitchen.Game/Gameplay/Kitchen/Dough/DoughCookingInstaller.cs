using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>The dough scene's container: the scene parts and its tool set, under its own type and the kitchen's.</summary>
public sealed class DoughCookingInstaller : BaseSceneInstaller
{
    /// <summary>Scene data.</summary>
    internal DoughToolSet ToolSet = null!;

    /// <summary>The scene parts, then the tool set for whoever asks for either type.</summary>
    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind(typeof(CookingToolSet), typeof(DoughToolSet)).FromInstance(ToolSet).AsSingle();
    }
}
