using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>Binds the wide-screen filler, made from its template when the container starts.</summary>
public static class WideScreenDummyInstaller
{
    public const string TemplatePath = "WideScreenDummy/WideScreenDummy";

    public static void Install(DiContainer container)
    {
        if (!container.World.Templates.Has(TemplatePath)) container.World.Templates.Register(TemplatePath, WideScreenDummyTemplate.Template);
        container.BindInterfacesAndSelfTo<WideScreenDummy>().FromResourceTemplate(TemplatePath).AsSingle().NonLazy();
    }
}
