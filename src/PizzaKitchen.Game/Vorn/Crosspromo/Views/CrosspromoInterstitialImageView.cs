using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>The full-screen image: its close button grows in after 3 s, and only then does the back key close it.</summary>
public class CrosspromoInterstitialImageView : AbstractCrosspromoImageView
{
    public const float CloseButtonDelay = 3f;
    public const float CloseButtonGrowTime = 0.4f;

    internal Transform CloseButton = null!;

    public override AdType AdType => AdType.Interstitial;

    public override void Show(object[] args)
    {
        base.Show(args);
        CloseButton.KillTweens();
        CloseButton.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        CloseButton.ScaleTo(1f, CloseButtonGrowTime).SetEase(Ease.OutBack).SetDelay(CloseButtonDelay).SetTarget(CloseButton)
            .OnComplete(() => SetBackButton(true));
    }

    /// <summary>A click on the image: the click event, then the view closes.</summary>
    public override void Click()
    {
        base.Click();
        Hide();
    }
}
