namespace PizzaKitchen.Engine.Injection;

/// <summary>A group of bindings; run with <see cref="DiContainer.Install{TInstaller}"/>, which makes it through the container.</summary>
public abstract class Installer
{
    public DiContainer Container { get; internal set; } = null!;

    public abstract void InstallBindings();
}

/// <summary>
/// Bindings that belong to a scene, placed on one of its objects (so they can bind the scene's own
/// components FromInstance). The scene composer sets <see cref="Container"/> to the scene's
/// container and runs <see cref="InstallBindings"/> before any of the scene's components wake.
/// </summary>
public abstract class InstallerComponent : Component
{
    public DiContainer Container { get; internal set; } = null!;

    public abstract void InstallBindings();
}
