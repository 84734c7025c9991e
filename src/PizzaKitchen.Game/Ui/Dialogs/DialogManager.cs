using PizzaKitchen.Engine;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>Opens one dialog at a time and answers with a DialogResult.</summary>
public class DialogManager : Component
{
    public bool IsDialogActive => false;

    /// <summary>
    /// Opens the dialog's popup and answers through <paramref name="callback"/> when it closes. There is
    /// no popup table yet, so no dialog can show: it answers Cancel at once, as for a missing popup.
    /// </summary>
    public void OpenDialog(PopupId popuId, Action<DialogResult>? callback = null, string showMode = "", bool fastCallback = false, object[]? args = null)
    {
        World.Log.Warning($"DialogManager: no popup {popuId} to show; answering {DialogResult.Cancel}.");
        callback?.Invoke(DialogResult.Cancel);
    }
}
