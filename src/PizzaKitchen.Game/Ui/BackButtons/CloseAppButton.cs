using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>The quit button: asks through a system dialog; yes or dismissing quits, no lets it ask again.</summary>
public class CloseAppButton : AbstractButton
{
    public const string TitleKey = "Common.Allert.Attention";
    public const string BodyKey = "Common.Allert.CloseApp.Body";
    public const string YesKey = "Common.Allert.CloseApp.Yes";
    public const string NoKey = "Common.Allert.CloseApp.No";

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private ISystemDialogService _systemDialogService = null!;

    private bool _isShowed;

    /// <summary>The quit question, built at each use in the texts' origin form.</summary>
    public MobileSystemDialog CloseAppDialog => new(
        _localizationController.GetText(TitleKey, true),
        _localizationController.GetText(BodyKey, true),
        [
            new MobileSystemDialogButton(_localizationController.GetText(YesKey, true), CloseApp, DialogAnswer.Yes),
            new MobileSystemDialogButton(_localizationController.GetText(NoKey, true), ClosePopup, DialogAnswer.No),
        ],
        CloseApp);

    /// <summary>Shows the quit question, one at a time.</summary>
    protected override void ButtonAction()
    {
        if (_isShowed) return;
        _isShowed = true;
        _systemDialogService.Show(CloseAppDialog);
    }

    private void CloseApp() => World.RequestQuit();

    private void ClosePopup() => _isShowed = false;
}
