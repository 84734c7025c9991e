using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.App;

/// <summary>The popup factory, which hands itself to the popup manager at its initialize step.</summary>
public sealed class CommonPopupInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<PopupFactory>().AsSingle();
}
