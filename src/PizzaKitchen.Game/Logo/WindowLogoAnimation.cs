using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;

namespace PizzaKitchen.Game.Logo;

/// <summary>
/// The studio's logo: shown every visit, it starts its animation ("showLogo"), stays for its delay
/// and ends; the logo then goes away.
/// </summary>
public class WindowLogoAnimation : AbstractLogoWindow
{
    public const string ShowLogoTrigger = "showLogo";
    public const float StartDelay = 0.1f;

    /// <summary>Scene data: the animated logo and how long it stays.</summary>
    internal GameObject MainAnimation = null!;
    internal float LogoDelay = 1.9f;

    public override bool NeedToShow => true;

    public override void Show()
    {
        MainAnimation.SetActive(true);
        StartCoroutine(ShowCoroutine());
    }

    public override void Hide() { }

    private IEnumerator ShowCoroutine()
    {
        yield return Wait.Seconds(StartDelay);
        MainAnimation.GetComponent<AnimationPlayer>()?.SetTrigger(ShowLogoTrigger);
        yield return Wait.Seconds(LogoDelay);
        End();
        MainAnimation.SetActive(false);
    }
}
