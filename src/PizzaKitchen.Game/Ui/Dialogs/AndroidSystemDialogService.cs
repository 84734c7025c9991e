using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>System dialogs of the Android build; on the desktop they are shown as an in-game modal.</summary>
public class AndroidSystemDialogService : ISystemDialogService
{
    [Inject] private World _world = null!;

    public MobileSystemDialog? Current { get; private set; }

    public void Show(MobileSystemDialog dialog)
    {
        Current = dialog;
        _world.Log.Info($"System dialog: {dialog.Title}");
    }
}
