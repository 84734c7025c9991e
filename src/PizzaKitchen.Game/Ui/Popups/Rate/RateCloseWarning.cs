using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Ui.Popups.Rate;

/// <summary>The question both rate popups ask when they are closed without an answer.</summary>
public static class RateCloseWarning
{
    public const string TitleKey = "Common.Allert.Attention";
    public const string TextKey = "Popup.Rate.CloseWarning";
    public const string NoKey = "Popup.Rate.CloseWarning.NoButton";
    public const string YesKey = "Popup.Rate.CloseWarning.YesButton";

    /// <summary>No keeps the popup; yes runs <paramref name="onYes"/>; dismissing the dialog runs <paramref name="onDismiss"/>.</summary>
    public static void Ask(ISystemDialogService dialogs, ILocalizationController texts, Action onYes, Action? onDismiss) =>
        dialogs.Show(new MobileSystemDialog(texts.GetText(TitleKey, origin: true), texts.GetText(TextKey, origin: true),
            [new MobileSystemDialogButton(texts.GetText(NoKey, origin: true), null, DialogAnswer.No),
             new MobileSystemDialogButton(texts.GetText(YesKey, origin: true), onYes, DialogAnswer.Yes)],
            onDismiss));
}
