using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>
/// Opens one dialog at a time (a popup of the game) and answers its callback with a
/// <see cref="DialogResult"/> once, when the dialog's popup really closes: after it is destroyed, or,
/// with the fast flag, as soon as the popup accepts the close. A close the popup refuses changes
/// nothing, so a later one still answers. A plain close of the dialog's popup answers Cancel; a
/// level load forgets the dialog without an answer.
/// </summary>
public class DialogManager : Component
{
    [Inject] private PopupManager _popupManager = null!;
    [Inject] private PopupFactory _popupFactory = null!;
    [Inject] private ILevelChanger _levelChanger = null!;

    private Action<DialogResult>? _dialogResultCallback;
    private bool _fastCallBack;
    private string _showMode = "";
    private bool _isDialogActive;
    private PopupId _dialogPopupId;
    private AbstractPopupScreen? _dialogPopup;

    public bool IsDialogActive => _isDialogActive;

    /// <summary>A name the dialog's popup may use to choose extra content; empty when none.</summary>
    public string ShowMode => _showMode;

    /// <summary>The open dialog's popup once it is on the stack.</summary>
    public AbstractPopupScreen? DialogPopup => _dialogPopup;

    /// <summary>Listens to the popup stack and to level loads.</summary>
    protected override void OnEnable()
    {
        _popupManager.OnPopupShow += PopupShowHandler;
        _popupManager.OnPopupClose += PopupCloseHandler;
        _levelChanger.OnStartLoad += StartLoadHandler;
    }

    protected override void OnDisable()
    {
        _popupManager.OnPopupShow -= PopupShowHandler;
        _popupManager.OnPopupClose -= PopupCloseHandler;
        _levelChanger.OnStartLoad -= StartLoadHandler;
    }

    /// <summary>
    /// Opens the dialog's popup; a dialog still open is replaced (its answer is never given). A popup
    /// missing from the table opens nothing and answers Cancel at once.
    /// </summary>
    public void OpenDialog(PopupId popuId, Action<DialogResult>? callback = null, string showMode = "", bool fastCallback = false, object[]? args = null)
    {
        var data = _popupFactory.GetPopupData(popuId);
        if (data == null || !World.Templates.Has(data.ResourcesPath))
        {
            AnswerMissing(popuId, callback);
            return;
        }
        _showMode = showMode ?? "";
        _isDialogActive = true;
        _dialogResultCallback = callback;
        _fastCallBack = fastCallback;
        _dialogPopupId = popuId;
        _dialogPopup = null;
        var popups = _popupManager.Popups;
        bool waitsForHide = popups.Count > 0 && popups[^1].IsShown;
        _popupManager.ShowPopup(popuId, null, args ?? []);
        // Shown at once unless the popup below hides first; nothing on the stack means its template made no popup.
        if (!waitsForHide && _dialogPopup == null && _isDialogActive)
        {
            Forget();
            AnswerMissing(popuId, callback);
        }
    }

    private void AnswerMissing(PopupId popuId, Action<DialogResult>? callback)
    {
        World.Log.Warning($"DialogManager: no popup {popuId} to show; answering {DialogResult.Cancel}.");
        callback?.Invoke(DialogResult.Cancel);
    }

    /// <summary>
    /// Closes the dialog's popup and answers with <paramref name="dialogResult"/>. Nothing while its
    /// popup refuses to close or is not up yet; a popup opened over it is closed plainly instead.
    /// </summary>
    public void CloseDialog(DialogResult dialogResult = DialogResult.Cancel)
    {
        if (!_isDialogActive || _dialogPopup == null) return;
        var popups = _popupManager.Popups;
        if (popups.Count == 0) return;
        var popup = _dialogPopup;
        if (!ReferenceEquals(popups[^1], popup))
        {
            _popupManager.ClosePopup();
            return;
        }
        popup.TryToClose(() =>
        {
            if (!_isDialogActive || !ReferenceEquals(_dialogPopup, popup)) return;
            bool fast = _fastCallBack;
            var answer = TakeAnswer(dialogResult);
            if (fast)
            {
                _popupManager.ClosePopup(popup, null);
                answer();
            }
            else
            {
                _popupManager.ClosePopup(popup, answer);
            }
        });
    }

    private Action TakeAnswer(DialogResult result)
    {
        var callback = _dialogResultCallback;
        Forget();
        return () => callback?.Invoke(result);
    }

    private void Forget()
    {
        _isDialogActive = false;
        _showMode = "";
        _dialogResultCallback = null;
        _fastCallBack = false;
        _dialogPopup = null;
    }

    private void PopupShowHandler(PopupId id)
    {
        var popups = _popupManager.Popups;
        if (_isDialogActive && _dialogPopup == null && id == _dialogPopupId && popups.Count > 0) _dialogPopup = popups[^1];
    }

    private void PopupCloseHandler(PopupId id)
    {
        // The dialog's popup went by a plain close (its close button, the popup manager).
        if (!_isDialogActive || _dialogPopup == null || _popupManager.Popups.Contains(_dialogPopup)) return;
        TakeAnswer(DialogResult.Cancel)();
    }

    private void StartLoadHandler(LevelId level) => Forget();
}
