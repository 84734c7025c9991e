using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The popup stack of the app, on its own popup camera.</summary>
public class PopupManager : Component
{
    [Inject] private PopupFactory _factory = null!;

    public bool IsAnyPopupsOpened => false;
    internal PopupFactory Factory => _factory;
}
