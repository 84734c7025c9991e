using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Logo;

/// <summary>The terms of use, asked once: hiding the window (its accept button) records the answer.</summary>
public class WindowsTermsOfUse : AbstractLogoWindow
{
    public const string NeedToShowPrefsName = "TERMSOFUSE_ANSWERED";

    [Inject] private PreferencesStore _prefs = null!;

    /// <summary>Scene data.</summary>
    internal GameObject Window = null!;

    private SerializedPrefsBool NeedToShowPref => new(_prefs, NeedToShowPrefsName, true);

    public override bool NeedToShow => NeedToShowPref.GetValue();

    /// <summary>Hidden until the sequence shows it.</summary>
    protected override void Awake() => Window.SetActive(false);

    public override void Show() => Appear(Window);

    public override void Hide()
    {
        NeedToShowPref.SetValue(false);
        Window.SetActive(false);
    }
}
