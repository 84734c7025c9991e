/*
 * Registers one MonetizationController under its own type and its interfaces, so users share its
 * state.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Binds the monetization mode.</summary>
public sealed class MonetizationInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<MonetizationController>().AsSingle();
}
