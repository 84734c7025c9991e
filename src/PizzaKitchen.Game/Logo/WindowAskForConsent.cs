using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Logo;

/// <summary>
/// The question of consent to personalised ads, shown while the consent store has no answer (the
/// bound store always has one). An answer turns to its page, which a <see cref="ButtonAccept"/> ends.
/// </summary>
public class WindowAskForConsent : AbstractLogoWindow
{
    [Inject] private IAskForConsent _askForConsent = null!;

    /// <summary>Scene data.</summary>
    internal GameObject Window = null!;
    internal List<GameObject> StartPageObjs = new();
    internal List<GameObject> AgreePageObjs = new();
    internal List<GameObject> DisagreePageObjs = new();

    public override bool NeedToShow => !_askForConsent.ConsentExists;

    /// <summary>Hidden, on its start page, until the sequence shows it.</summary>
    protected override void Awake()
    {
        Window.SetActive(false);
        SetPage(StartPageObjs, true);
        SetPage(AgreePageObjs, false);
        SetPage(DisagreePageObjs, false);
    }

    public override void Show() => Appear(Window);

    public override void Hide() => Window.SetActive(false);

    public void ConsentGetResult(bool result)
    {
        SetPage(StartPageObjs, false);
        SetPage(DisagreePageObjs, !result);
        SetPage(AgreePageObjs, result);
        _askForConsent.SetConsentResult(result);
    }

    private static void SetPage(List<GameObject> objects, bool on)
    {
        foreach (var go in objects) go.SetActive(on);
    }
}
