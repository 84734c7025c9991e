using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Localization;

/// <summary>
/// The text service over the built-in tables "Localization/Text/{code}.json". The language is
/// chosen when the service is made (detected, or the one set last, or the developer's
/// <see cref="IStartOptions.Language"/>), and changes only through <see cref="LocalizationChange"/>.
/// </summary>
public class GoogleSheetsLocalizationController : ILocalizationController, IInitializable
{
    public const string MissingTextMessage = "Missing text with key: {0}";
    public const string EmptyTextMessage = "Empty localized text with key: {0}, languageCode: {1}";

    public event Action<string> OnLocalizationChange = delegate { };

    [Inject] private IDebugService _debugService = null!;
    [Inject(Optional = true)] private IAnalyticsUserProperties? _analyticsUserProperties = null;

    private readonly LocalizationLanguagesSettings _languagesSettings;
    private readonly RawLanguageDefinition _rawLanguageDefinition;
    private readonly AppLanguageDefinition _appLanguageDefinition;
    private readonly SerializedPrefsString _savedLanguageCode;
    private readonly SerializedPrefsBool _isManualLanguage;
    private LocalizationLanguage _currentLanguage = null!;

    private readonly World _world;
    private readonly FileManager _fileManager;

    public GoogleSheetsLocalizationController(World world, PreferencesStore prefs, FileManager fileManager,
        [Inject(Optional = true)] IStartOptions? startOptions = null)
    {
        _world = world;
        _fileManager = fileManager;
        _languagesSettings = new LocalizationLanguagesSettings(fileManager, world.Log);
        _rawLanguageDefinition = new RawLanguageDefinition(world.Locale);
        // One read of the settings file serves both: the copy is read-only.
        _appLanguageDefinition = new AppLanguageDefinition(_languagesSettings, world.Locale);

        _savedLanguageCode = new SerializedPrefsString(prefs, LocalizationConsts.SavedLanguageCodePrefs, _appLanguageDefinition.GetLanguageCode());
        _isManualLanguage = new SerializedPrefsBool(prefs, LocalizationConsts.SavedLanguageIsManualPrefs, false);

        var firstCode = _appLanguageDefinition.AutoDetectLanguage ? _appLanguageDefinition.GetLanguageCode() : _savedLanguageCode.Value;
        // The developer flag wins over both, and is then remembered like any other choice.
        if (!string.IsNullOrEmpty(startOptions?.Language)) firstCode = startOptions.Language;
        // Injection comes after construction: this change reaches no subscriber and no analytics.
        LocalizationChange(firstCode, false);
        world.Log.Info($"Language \"{CurrentLanguageCode}\" (device \"{world.Locale.LanguageIdentifier}\", " +
                       $"asked \"{firstCode}\", auto-detect {(_appLanguageDefinition.AutoDetectLanguage ? "on" : "off")})");
    }

    public string DefaultLanguageCode => _appLanguageDefinition.DefaultLanguageCode;

    public string CurrentRawLanguageCode
    {
        get
        {
            if (!_isManualLanguage.Value) return _rawLanguageDefinition.GetLanguageCode();
            return _rawLanguageDefinition.IsLanguageSupported(CurrentLanguageCode) ? CurrentLanguageCode : _languagesSettings.DefaultLanguageCode;
        }
    }

    public string CurrentLanguageCode => _currentLanguage.LanguageCode;

    public bool IsArabic => LocalizationConsts.ArabicLanguageCodes.Contains(CurrentLanguageCode);

    public bool IsHindi => CurrentLanguageCode == LocalizationConsts.HindiLanguageCode;

    /// <summary>Reports the language chosen at construction, which that first change could not.</summary>
    public void Initialize() => _analyticsUserProperties?.SetPropertyValue(AnalyticsUserPropertyId.Language, CurrentLanguageCode);

    public string GetLanguageCode() => _appLanguageDefinition.GetLanguageCode();

    public void LocalizationChange(string languageCode, bool isManual = false)
    {
        if (!_appLanguageDefinition.IsLanguageSupported(languageCode ?? "")) languageCode = _appLanguageDefinition.GetLanguageCode();
        if (isManual) _isManualLanguage.Value = true;
        _currentLanguage = LoadLanguage(languageCode!);
        // The table's code, so the saved code always names what is shown.
        var code = _currentLanguage.LanguageCode;
        _savedLanguageCode.Value = code;
        _analyticsUserProperties?.SetPropertyValue(AnalyticsUserPropertyId.Language, code);
        OnLocalizationChange(code);
    }

    public bool HasText(string key) => key != null && _currentLanguage.TextValues.ContainsKey(key);

    public string GetText(string key, bool origin = false)
    {
        var result = "";
        key ??= "";
        if (origin && IsHindi) key = LocalizationUtils.GetOriginKey(key);
        if (_currentLanguage.TextValues.TryGetValue(key, out var text)) result = text;
        else _debugService.Log(string.Format(MissingTextMessage, key), Color.Red);
        if (string.IsNullOrEmpty(result))
            _debugService.Log(string.Format(EmptyTextMessage, key, CurrentLanguageCode), Color.Red);
        return result ?? "";
    }

    public Template? GetSceneObject(string key)
    {
        var path = LocalizationUtils.GetSceneObjectTemplatePath(CurrentLanguageCode, key);
        var template = _world.Templates.Get(path);
        if (template == null) _world.Log.Error($"No localized template '{key}' for language '{CurrentLanguageCode}' ({path})");
        return template;
    }

    /// <summary>
    /// The table of a code; when it is missing the default language's, and when that is missing too
    /// an empty one, so every text reads as empty rather than failing. The code is the file's.
    /// </summary>
    private LocalizationLanguage LoadLanguage(string languageCode)
    {
        var table = LoadTable(languageCode);
        if (table != null) return table;
        var fallback = DefaultLanguageCode;
        if (fallback != languageCode)
        {
            _world.Log.Warning($"No text table for \"{languageCode}\": showing the default \"{fallback}\".");
            table = LoadTable(fallback);
            if (table != null) return table;
        }
        _world.Log.Warning($"No text table for \"{fallback}\": every text is empty.");
        return new LocalizationLanguage(languageCode, null);
    }

    private LocalizationLanguage? LoadTable(string languageCode)
    {
        var stored = _fileManager.LoadFromResources<LocalizationLanguage>(LocalizationUtils.GetLanguageFileResourcesPath(languageCode));
        if (stored == null) return null;
        if (stored.LanguageCode != languageCode)
            _world.Log.Warning($"The text table of \"{languageCode}\" says it is \"{stored.LanguageCode}\"; it is used as \"{languageCode}\".");
        return new LocalizationLanguage(languageCode, new Dictionary<string, string>(stored.TextValues));
    }
}
