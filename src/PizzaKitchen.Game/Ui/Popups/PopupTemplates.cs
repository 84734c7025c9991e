using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The resource paths of the popup templates (the popup table points at them) and their registration.</summary>
public static class PopupTemplates
{
    public const string Folder = "Popups/";
    public const string Win = Folder + "PopupWin";
    public const string Settings = Folder + "PopupSettings";
    public const string Languages = Folder + "PopupLanguages";
    public const string ExitConfirm = Folder + "ConfirmExitPopup";
    public const string AdsUnavailable = Folder + "PopupAdsUnavailable";
    public const string InternetUnavailable = Folder + "PopupInternetConnectionUnavailable";
    public const string ParentalControl = Folder + "PopupParentControlAge";
    public const string Rate = Folder + "PopupRate";
    public const string Push = Folder + "PopupPush";

    /// <summary>The popups that have a template, in id order: the ones a request can open.</summary>
    public static readonly IReadOnlyList<PopupId> Openable =
        [PopupId.Win, PopupId.Push, PopupId.Rate, PopupId.PopupParentControlAge, PopupId.Settings, PopupId.Languages, PopupId.ExitConfirm, PopupId.AdsUnavailable, PopupId.InternetUnavailable];

    private static readonly (string Path, Template Template)[] Stock =
    [
        (Win, Templates.PopupWinTemplate.Template),
        (Settings, Templates.PopupSettingsTemplate.Template),
        (Languages, Templates.PopupLanguagesTemplate.Template),
        (AdsUnavailable, Templates.InfoWindowTemplate.AdsUnavailable),
        (InternetUnavailable, Templates.InfoWindowTemplate.InternetUnavailable),
        (ParentalControl, Templates.PopupParentalControlTemplate.Template),
        (Rate, Templates.PopupRateTemplate.Template),
        (Push, Templates.PopupPushTemplate.Template),
    ];

    /// <summary>Registers every stock template whose path is still free (a test may have put its own there).</summary>
    public static void Register(World world)
    {
        foreach (var (path, template) in Stock)
            if (!world.Templates.Has(path)) world.Templates.Register(path, template);
    }
}
