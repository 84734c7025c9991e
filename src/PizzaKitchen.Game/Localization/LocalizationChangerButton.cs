using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Localization;

/// <summary>
/// A language button: a click sets its language by hand; it looks active while its language is
/// shown (state sprite tint, active and inactive objects).
/// </summary>
public class LocalizationChangerButton : AbstractButton
{
    // (143, 202, 0) and (195, 201, 188) in 8-bit channels.
    public static readonly Color DefaultActiveColor = new(143 / 255f, 202 / 255f, 0f);
    public static readonly Color DefaultInactiveColor = new(195 / 255f, 201 / 255f, 188 / 255f);

    [Inject] private ILocalizationController _localizationController = null!;

    /// <summary>Scene data: the button's language, its tinted picture (optional) and the objects of each state.</summary>
    internal string LocalizationCode = "";
    internal UniversalSprite? StateSprite;
    internal Color ActiveColor = DefaultActiveColor;
    internal Color InactiveColor = DefaultInactiveColor;
    internal List<GameObject> ActiveStateObjects = new();
    internal List<GameObject> InativeStateObjects = new();

    private bool _subscribed;

    /// <summary>The button's own enable step, then following the language and showing the current one.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_subscribed)
        {
            _subscribed = true;
            _localizationController.OnLocalizationChange += OnLocalizationChanged;
        }
        OnLocalizationChanged(_localizationController.CurrentLanguageCode);
    }

    /// <summary>The button's own disable step, then no more following the language.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_subscribed) return;
        _subscribed = false;
        _localizationController.OnLocalizationChange -= OnLocalizationChanged;
    }

    /// <summary>Sets the language by hand; the button of the language shown does nothing.</summary>
    protected override void ButtonAction()
    {
        if (LocalizationCode != _localizationController.CurrentLanguageCode)
            _localizationController.LocalizationChange(LocalizationCode, isManual: true);
    }

    /// <summary>Shows the active or inactive state for a language code.</summary>
    public virtual void OnLocalizationChanged(string languageCode)
    {
        var active = languageCode == LocalizationCode;
        if (StateSprite != null) StateSprite.Color = active ? ActiveColor : InactiveColor;
        foreach (var go in ActiveStateObjects) go.SetActive(active);
        foreach (var go in InativeStateObjects) go.SetActive(!active);
    }
}
