using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>Binds the developer tools.</summary>
public static class DebugInstaller
{
    public static void Install(DiContainer container, Template? panelTemplate)
    {
        container.Bind<DebugWidgetFactory>().AsSingle();
        container.Bind<DebugPanelPopupParameters>().AsSingle();
        var panel = container.BindInterfacesAndSelfTo<DebugPanel>();
        if (panelTemplate != null) panel.FromTemplate(panelTemplate);
        else panel.FromResourceTemplate(DebugPanel.ResourceTemplatePath);
        panel.AsSingle().WithExecutionOrder(DebugPanel.ExecutionOrder);
    }
}
