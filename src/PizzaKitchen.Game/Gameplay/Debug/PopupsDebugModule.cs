/*
 * Builds one button per PopupId value when InitInner runs, so a new enum value gets its button
 * with no change here.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>A button per popup: it opens the popup with its default arguments and closes the panel.</summary>
public class PopupsDebugModule : AbstractDebugModule
{
    [Inject] private PopupManager _popupManager = null!;
    [Inject] private PopupsDefaultParams _popupsDefaultParams = null!;

    public override string ModuleName => "Popups";

    protected override void InitInner()
    {
        foreach (var popup in EnumUtil.GetValues<PopupId>())
        {
            var id = popup;
            CreateButton(popup.ToString(), () =>
            {
                // A popup without an entry in the default parameters opens with an empty list, and
                // the panel is closed only after ShowPopup has returned.
                _popupManager.ShowPopup(id, null, _popupsDefaultParams.Params.TryGetValue(id, out var args) ? args : []);
                DebugPanel.SetState(false);
            });
        }
    }
}
