using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.App;

/// <summary>Binds the level changer, and the load screen only when its template is set.</summary>
public sealed class LevelChangerInstaller<TLoadscreen>(Template? loadscreenTemplate) : Installer where TLoadscreen : LoadscreenManager
{
    public override void InstallBindings()
    {
        Container.Bind(typeof(LevelChanger), typeof(ILevelChanger)).To<LevelChanger>().AsSingle();
        if (loadscreenTemplate == null) return;
        Container.Bind(typeof(TLoadscreen), typeof(LoadscreenManager)).FromTemplate(loadscreenTemplate).AsSingle().NonLazy();
    }
}
