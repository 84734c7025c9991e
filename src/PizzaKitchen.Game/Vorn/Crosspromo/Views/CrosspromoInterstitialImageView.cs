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
    /// <summary>The close button's distance from the screen's right and top edges, in world units (scene data).</summary>
    internal float CloseButtonMargin = 0.75f;

    public override AdType AdType => AdType.Interstitial;

    /// <summary>The image's frame at its widest, in world units (scene data); a narrower screen narrows it.</summary>
    internal System.Numerics.Vector2 WidestFrame;
    /// <summary>The share of the screen's width the image may take.</summary>
    internal float ScreenShare = 0.9f;

    public override void Show(object[] args)
    {
        var camera = ViewController.Overlay.Camera;
        Frame = new System.Numerics.Vector2(MathF.Min(WidestFrame.X, camera.OrthographicSize * 2f * camera.Aspect * ScreenShare), WidestFrame.Y);
        base.Show(args);
        // In the top right corner of whatever shape the screen has.
        CloseButton.LocalPosition = new System.Numerics.Vector3(camera.OrthographicSize * camera.Aspect - CloseButtonMargin,
            camera.OrthographicSize - CloseButtonMargin, CloseButton.LocalPosition.Z);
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
