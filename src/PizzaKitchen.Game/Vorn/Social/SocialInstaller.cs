/*
 * Registers YoutubeController as one shared instance; VornInstaller runs this installer as part of
 * its own.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Vorn.Social;

/// <summary>Binds the video channel link.</summary>
public sealed class SocialInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<YoutubeController>().AsSingle();
}
