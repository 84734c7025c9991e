using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>Binds a gate (its interfaces and itself) and the popup presenter of its question.</summary>
public static class ParentalControlInstaller
{
    public static void Install<TGate>(DiContainer container) where TGate : IParentalControl
    {
        container.BindInterfacesAndSelfTo<TGate>().AsSingle();
        container.Bind<IParentalControlShowMode>().WithId(ParentalControlShowMode.Popup).To<PopupParentalControl>().AsSingle();
    }
}
