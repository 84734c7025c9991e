/*
 * Lists facts about the app as pairs of labels in up to three sections. InitInner builds the
 * sections once, and Show calls RefreshLabels to rewrite the values that can change while the app
 * runs: graphics set, languages and monetization. Build time, engine, analytics, submodules and
 * adapters are written once and not kept in fields. The monetization label and the ads section
 * depend on optional injections and are left out when those are null.
 */
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>Facts about the build and the running app: build time, engine, graphics set, language, monetization mode, analytics, submodules, ad adapters.</summary>
public class AppInfoDebugModule : AbstractDebugModule
{
    public const string SubmoduleTimeFormat = "dd/MM/yyyy hh:mm:ss";

    [Inject] private GraphicPlatformController _graphicPlatformController = null!;
    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private IAnalyticsService _analyticsService = null!;
    [Inject] private AppInfo _appInfo = null!;
    [Inject(Optional = true)] private IMonetizationController? _monetizationController = null;
    [Inject(Optional = true)] private IAdvertismentVersionHolder? _advertismentVersionHolder = null;
    private DebugLabel _graphicPlatformLabel = null!, _languageLabel = null!, _rawLanguageLabel = null!;
    private DebugLabel? _monetizationTypeLabel;

    public override string ModuleName => "AppInfo";

    protected override void InitInner()
    {
        FormCommonLabels();
        FormSubmodulesLabels();
        FormAdsLabels();
    }

    public override void Show()
    {
        base.Show();
        // Relies on InitInner having run, because RefreshLabels writes to labels that are created
        // there.
        RefreshLabels();
    }

    /// <summary>The engine's name and version: those of the engine assembly the game runs on.</summary>
    public static (string Name, string Version) Engine()
    {
        // World serves just to find the engine's assembly. The fallbacks cover an assembly name
        // that lacks a name or a version.
        var name = typeof(World).Assembly.GetName();
        return (name.Name ?? "Engine", name.Version?.ToString() ?? "0.0.0.0");
    }

    private void FormCommonLabels()
    {
        CreateSeparator("Common");
        var record = _appInfo.LoadAppInfoData();
        // The date follows the user's culture but is not converted to local time, hence the fixed
        // UTC suffix.
        CreateLabel("Build time", string.Format(CultureInfo.CurrentCulture, "{0} UTC", record.BuildTimeUtc.ToString("G", CultureInfo.CurrentCulture)));
        var (engine, version) = Engine();
        CreateLabel(engine, version);
        // The labels kept in fields start out empty and get their text from the RefreshLabels call
        // at the end of this method.
        _graphicPlatformLabel = CreateLabel("<nobr>Graphic platform</nobr>", "");
        _languageLabel = CreateLabel("Language", "");
        _rawLanguageLabel = CreateLabel("<nobr>Raw language</nobr>", "");
        if (_monetizationController != null) _monetizationTypeLabel = CreateLabel("<nobr>Monetization Type</nobr>", "");
        // The analytics service need not implement IVersionHolder. The cast then gives null, and
        // the label shows blanks instead of failing.
        var holder = _analyticsService as IVersionHolder;
        CreateLabel("Analytics", string.Format(CultureInfo.InvariantCulture, "{0} {1}", holder?.Name ?? "", holder?.Version ?? ""));
        // Has to come after the fields above are assigned, as it writes to the labels they hold.
        RefreshLabels();
    }

    private void FormSubmodulesLabels()
    {
        CreateSeparator("Submodules");
        foreach (var submodule in _appInfo.LoadAppInfoData().SubmoduleVersions)
        {
            // The leading line break and tab put the commit time on a second line, indented. The
            // invariant culture keeps the slashes of the format, which another culture could
            // replace with its own date separator.
            var label = CreateLabel(string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", submodule.Name, submodule.Branch),
                string.Format(CultureInfo.InvariantCulture, "\n\t{0}", submodule.LastCommitTime.ToString(SubmoduleTimeFormat, CultureInfo.InvariantCulture)));
            // Set for each label because its text runs over two lines.
            label.Size = Cell(100f, 420f);
        }
    }

    private void FormAdsLabels()
    {
        if (_advertismentVersionHolder == null) return;
        CreateSeparator("Advertisment");
        foreach (var (adapter, version) in _advertismentVersionHolder.GetAdaptersVersions()) CreateLabel(adapter, version);
    }

    public void RefreshLabels()
    {
        _graphicPlatformLabel.SetText(_graphicPlatformController.GraphicPlatform.ToString());
        _languageLabel.SetText(_localizationController.CurrentLanguageCode);
        _rawLanguageLabel.SetText(_localizationController.CurrentRawLanguageCode);
        // Both are checked: the controller is optional, and the label exists only if the
        // controller was there when the labels were made. The "[!]" mark means that a monetization
        // type is being forced, that is, ForceMonetizationType is something other than Unknown.
        if (_monetizationController != null && _monetizationTypeLabel != null)
            _monetizationTypeLabel.SetText(_monetizationController.MonetizationType +
                (_monetizationController.ForceMonetizationType != MonetizationType.Unknown ? "[!]" : ""));
    }
}
