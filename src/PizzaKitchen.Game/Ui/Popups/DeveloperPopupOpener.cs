using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The developer flag that opens a popup: waits for the first scene to be up, then opens the
/// popup once (the win window as a dialog, as the levels open it) and goes away.
/// </summary>
public class DeveloperPopupOpener : Component
{
    [Inject] private PopupManager _popupManager = null!;
    [Inject] private DialogManager _dialogManager = null!;

    internal PopupId Popup;

    public static DeveloperPopupOpener Attach(DiContainer container, PopupId popup)
    {
        var opener = container.InstantiateComponentOnNewObject<DeveloperPopupOpener>();
        opener.Popup = popup;
        return opener;
    }

    /// <summary>Opens the popup in the first tick the start scene runs.</summary>
    protected override void Update()
    {
        if (World.Scenes.Active.Context == null) return;
        if (Popup == PopupId.Win) _dialogManager.OpenDialog(Popup);
        else _popupManager.ShowPopup(Popup, null);
        Destroy(GameObject);
    }
}
