/*
 * Fills one page of the debug panel with developer actions, built in four groups by InitInner in
 * the order they appear. The page keeps no state of its own: its callbacks act directly on the
 * injected services and on the FPS metre. Some of them are destructive, since they delete stored
 * preferences or data files as soon as they are pressed.
 */
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.PushNotifications;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>Developer switches: the FPS metre, a forced monetization mode, clearing stored data, and the start screens again.</summary>
public class SettingsDebugModule : AbstractDebugModule
{
    /// <summary>The name of the engine's key-value store on this platform.</summary>
    public const string PreferencesStoreName = "Preferences";
    public const string ClearPreferencesCaption = "Clear " + PreferencesStoreName;

    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private IAskForConsent _askForConsent = null!;
    [Inject] private IMonetizationController _monetizationController = null!;
    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private DataFolder _dataFolder = null!;
    [Inject] private PushController _pushController = null!;
    /// <summary>
    /// Not injected, unlike the fields above: it has to be assigned before the caption is read or
    /// the button is pressed.
    /// </summary>
    internal FpsMetre FpsMetre = null!;

    public override string ModuleName => "Settings";

    /// <summary>The forcing options in order: the remote value, then the non-zero modes by value.</summary>
    public static IReadOnlyList<(string Option, MonetizationType Type)> MonetizationOptions { get; } =
        new[] { ("VORN Value", MonetizationType.Unknown) }
            .Concat(Enum.GetValues<MonetizationType>().Where(t => t != MonetizationType.Unknown).OrderBy(t => (int)t).Select(t => (t.ToString(), t)))
            .ToArray();

    protected override void InitInner()
    {
        FormSettings();
        FormVorn();
        FormCacheClearing();
        FormOther();
    }

    public string GetFpsMetreStatusText() =>
        string.Format(CultureInfo.InvariantCulture, "FPS metre: {0}", FpsMetre.MetreEnabled ? "enabled" : "disabled");

    private void FormSettings()
    {
        CreateSeparator("Debug Settings");
        // The caption is passed as a method rather than a finished string, so it can be read again
        // after the toggle and show the new state.
        CreateButton(GetFpsMetreStatusText, () => FpsMetre.MetreEnabled = !FpsMetre.MetreEnabled);
    }

    private void FormVorn()
    {
        CreateSeparator("Monetization Type");
        // The first entry passes Unknown to SetForcedType, which stands for the remote value; the
        // others pass the mode they are named after.
        CreateDropDown(MonetizationOptions.Select(o =>
        {
            var type = o.Type;
            return new KeyValuePair<string, Action?>(o.Option, () => _monetizationController.SetForcedType(type));
        }));
    }

    private void FormCacheClearing()
    {
        CreateSeparator("Work with cache");
        CreateButton(ClearPreferencesCaption, _prefs.DeleteAll);
        // Goes further than the button above: besides the preferences it clears the game's files
        // under the data folder's root.
        CreateButton("Clear Cache", () =>
        {
            _prefs.DeleteAll();
            GameDataFiles.Clear(_dataFolder.Root, World.Log);
        });
    }

    private void FormOther()
    {
        CreateSeparator("Other");
        CreateButton("Create Test Pushes", _pushController.CreateTestPushes);
        CreateButton("Restart logo", () =>
        {
            // The stored answers and the consent values go before the Logo level is loaded, so
            // that the start screens find no earlier answer and ask again.
            _prefs.DeleteKey(PrefsKeys.TermsofuseAnswered);
            _prefs.DeleteKey(PrefsKeys.UserAge);
            _askForConsent.ClearValues();
            _levelChanger.StartLoadLevel(LevelId.Logo, false);
        });
    }
}
