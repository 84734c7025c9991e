using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Input;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>
/// The system dialogs of the Android build; on the desktop each one is an in-game modal above
/// everything. One shows at a time: a request that comes while one is up waits its turn.
/// </summary>
public class AndroidSystemDialogService : ISystemDialogService
{
    [Inject] private World _world = null!;
    [Inject] private InputBlockManager _inputBlock = null!;
    [Inject(Optional = true)] private SoundManager? _soundManager = null;

    private readonly Queue<MobileSystemDialog> _waiting = new();
    private SystemDialogModal? _modal;

    /// <summary>The dialog on screen, if any.</summary>
    public MobileSystemDialog? Current => _modal is { IsAttached: true, IsOpen: true } ? _modal.Dialog : null;

    public bool IsShowing => Current != null;

    /// <summary>The modal that shows the dialogs, made on first use.</summary>
    public SystemDialogModal Modal
    {
        get
        {
            if (_modal is not { IsAttached: true })
                _modal = SystemDialogModal.Create(_world, _inputBlock, key => _soundManager?.PlaySfx(key));
            return _modal;
        }
    }

    public void Show(MobileSystemDialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        _world.Log.Info($"System dialog: {dialog.TitleText}: {dialog.BodyText}");
        if (IsShowing)
        {
            _waiting.Enqueue(dialog);
            return;
        }
        Modal.Open(dialog, ShowNext);
    }

    private void ShowNext()
    {
        // Runs as the modal closes, before the chosen action; the next one takes no input of this tick.
        if (_waiting.Count > 0) Modal.Open(_waiting.Dequeue(), ShowNext);
    }
}
