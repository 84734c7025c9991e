using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Localization;

/// <summary>
/// The base of every component that follows the language: it refreshes when enabled and at each
/// language change while enabled, so one that was disabled during a change catches up when it is
/// enabled again.
/// </summary>
public abstract class AbstractLocalizedObjects : Component
{
    [Inject] protected ILocalizationController LocalizationController = null!;
    private bool _subscribed;

    /// <summary>Subscribes to language changes and shows the current language.</summary>
    protected override void OnEnable()
    {
        if (!_subscribed)
        {
            _subscribed = true;
            LocalizationController.OnLocalizationChange += Refresh;
        }
        Refresh(LocalizationController.CurrentLanguageCode);
    }

    /// <summary>Stops following language changes until enabled again.</summary>
    protected override void OnDisable()
    {
        if (!_subscribed) return;
        _subscribed = false;
        LocalizationController.OnLocalizationChange -= Refresh;
    }

    /// <summary>Shows what belongs to a language; runs on enable and on every change while enabled.</summary>
    public abstract void Refresh(string languageCode);
}
