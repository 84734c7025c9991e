namespace PizzaKitchen.Engine.Injection;

/// <summary>
/// Gives every loaded scene a child of the project container. Order of a load:
/// the builder makes the objects; <see cref="Compose"/> runs the scene's installer components in
/// tree order and creates the eager services (so a missing binding fails here); the engine injects
/// the scene's components and wakes them; then, once the scene is loaded, the container's
/// initialize hooks run and its tick hooks start, so Initialize sees an awake scene.
/// </summary>
public sealed class SceneContainerComposer : ISceneComposer
{
    private readonly DiContainer _project;
    private readonly HashSet<DiContainer> _made = new();
    private readonly HashSet<DiContainer> _awaitingHooks = new();

    public SceneContainerComposer(DiContainer project)
    {
        _project = project;
        project.World.Scenes.OnSceneLoaded += OnSceneLoaded;
    }

    public void Compose(Scene scene)
    {
        var container = _project.CreateChild();
        _made.Add(container);
        // Set first: even if an installer fails, the scene's components are injected by this container.
        scene.Injector = container;
        scene.Context = container;
        foreach (var installer in scene.All<InstallerComponent>(includeInactive: true))
        {
            // Injected first (from the project container) so an installer can read project settings.
            container.Inject(installer);
            installer.Container = container;
            installer.InstallBindings();
        }
        container.CreateEagerServices();
        // A scene whose composition failed keeps its container for injection but runs no hooks.
        _awaitingHooks.Add(container);
    }

    public void Release(Scene scene)
    {
        if (scene.Context is not DiContainer container || !_made.Remove(container)) return;
        _awaitingHooks.Remove(container);
        container.Dispose();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Context is DiContainer container && _awaitingHooks.Remove(container) && !container.IsDisposed)
            container.RunHooks();
    }
}
