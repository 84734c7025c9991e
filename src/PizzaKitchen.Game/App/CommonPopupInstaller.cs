using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.App;

/// <summary>The popup factory, which the popup manager needs when it is made.</summary>
public sealed class CommonPopupInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<PopupFactory>().AsSingle();
}
