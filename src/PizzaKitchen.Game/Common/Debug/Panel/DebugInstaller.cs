using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>Binds the developer tools; the panel comes from its template when one is set, else from resources.</summary>
public sealed class DebugInstaller(Template? panelTemplate) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<DebugFactory>().AsSingle();
        Container.Bind<PopupsDefaultParams>().AsSingle();
        var panel = Container.BindInterfacesAndSelfTo<DebugPanel>();
        if (panelTemplate != null) panel.FromTemplate(panelTemplate);
        else panel.FromResourceTemplate(DebugPanel.ResourceTemplatePath);
        panel.AsSingle().WithExecutionOrder(ExecutionOrders.DebugPanel);
    }
}
