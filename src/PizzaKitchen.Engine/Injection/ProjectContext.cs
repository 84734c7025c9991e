namespace PizzaKitchen.Engine.Injection;

/// <summary>Sets up injection for a world: the project container and a child container per scene.</summary>
public static class ProjectContext
{
    /// <summary>
    /// Makes the project container, lets it inject persistent objects, gives every scene load a child
    /// container, runs <paramref name="install"/> and starts the container. It is disposed on quit.
    /// </summary>
    public static DiContainer Create(World world, Action<DiContainer> install)
    {
        ArgumentNullException.ThrowIfNull(install);
        var container = new DiContainer(world);
        world.ProjectInjector = container;
        world.Scenes.Composer = new SceneContainerComposer(container);
        install(container);
        container.Start();
        world.OnQuit += container.Dispose;
        return container;
    }
}
