using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.App;

public static class LevelChangerInstaller
{
    /// <summary>Binds the level changer, and the load screen only when its template is set.</summary>
    public static void Install<TLoadscreen>(DiContainer container, Template? loadscreenTemplate) where TLoadscreen : LoadscreenManager
    {
        container.Bind<LevelChanger>().AsSingle();
        if (loadscreenTemplate == null) return;
        container.Bind(typeof(TLoadscreen), typeof(LoadscreenManager)).FromTemplate(loadscreenTemplate).AsSingle().NonLazy();
    }
}
