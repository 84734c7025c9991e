using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>Binds the sound services with the priority manager in place of the plain one and of the voice manager. The game does not call it.</summary>
public sealed class PrioritySoundInstaller : Installer
{
    /// <summary>Binds through the container; letting sound play through the iOS mute switch has nothing to do here.</summary>
    public static void Install(DiContainer container, bool iosIgnoreMuteButton) => container.Install<PrioritySoundInstaller>();

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SoundSavedSettings>().AsSingle();
        Container.Bind<SoundManager>().To<PrioritySoundManager>().FromNewComponentOnNewObject().AsSingle();
    }
}
