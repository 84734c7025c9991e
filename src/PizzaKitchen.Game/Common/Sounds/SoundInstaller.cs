using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>Binds the sound services.</summary>
public sealed class SoundInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SoundSavedSettings>().AsSingle();
        Container.Bind<SoundManager>().FromNewComponentOnNewObject().AsSingle();
        Container.BindInterfacesAndSelfTo<VoiceManager>().AsSingle();
        // The iOS call that lets sound play through the mute switch has nothing to do here.
    }
}
