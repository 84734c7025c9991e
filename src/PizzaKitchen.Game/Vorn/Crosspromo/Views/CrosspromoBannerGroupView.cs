/*
 * Keeps the banner strip at the canvas edge chosen by MediationSettings.BannerPosition and hands
 * each creative to the image or the video view. Start hides the root and places it at the end of
 * the frame; while the component is enabled, a screen change places it again. Both Show overloads
 * record the current view, pass on the arguments and then reapply the pause flag, which is kept
 * here so that it outlasts a change of creative.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>
/// The banner strip, an image or a video, at the bottom of the canvas, lifted by the screen's
/// bottom inset (shrunk to 85 %); a paused banner hides its picture.
/// </summary>
public class CrosspromoBannerGroupView : AbstractAdGroupView
{
    public const float BottomInsetShare = 0.85f;

    internal CrosspromoBannerImageView ImageView = null!;
    internal CrosspromoBannerVideoView VideoView = null!;
    internal Transform BannersRoot = null!;
    private AbstractAdSingleView? _current;
    private bool _paused;

    public override AbstractAdSingleView? CurrentSingleView
    {
        get => _current;
        set => _current = value;
    }

    public bool Paused => _paused;

    public void Show(MediationNetwork network, Sprite sprite)
    {
        _current = ImageView;
        ImageView.Show([network, sprite]);
        ApplyPause();
    }

    public void Show(MediationNetwork network, string videoPath)
    {
        _current = VideoView;
        VideoView.Show([network, videoPath]);
        ApplyPause();
    }

    public void SetPause(bool status)
    {
        _paused = status;
        ApplyPause();
    }

    /// <summary>The banner's height above the canvas bottom for a screen's safe area (y from the top), in canvas units.</summary>
    public static float SafeAreaOffset(BannerPosition position, float screenHeight, Rect safeArea, float canvasHeight) =>
        position == BannerPosition.Bottom
            ? (screenHeight - safeArea.Y - safeArea.Height) / screenHeight * canvasHeight * BottomInsetShare
            : -(safeArea.Y / screenHeight) * canvasHeight;

    protected override void OnEnable() => World.Screen.OnChanged += ScreenChanged;

    protected override void OnDisable() => World.Screen.OnChanged -= ScreenChanged;

    protected override void Start() => StartCoroutine(PlaceYield());

    private IEnumerator PlaceYield()
    {
        // RefreshBannerPos turns the root on again once its position is set.
        BannersRoot.GameObject.SetActive(false);
        yield return Wait.EndOfFrame;
        RefreshBannerPos();
    }

    private void ScreenChanged(Engine.Platform.ScreenInfo screen) => RefreshBannerPos();

    public void RefreshBannerPos()
    {
        var screen = World.Screen;
        float offset = SafeAreaOffset(MediationSettings.BannerPosition, screen.Height, screen.SafeArea, CrosspromoAdsViewController.CanvasHeight);
        float sign = MediationSettings.BannerPosition == BannerPosition.Bottom ? -1f : 1f;
        // Half the canvas height leads from the centre to the edge, and the offset leads back
        // inwards. At the bottom, a screen 2000 high with a safe area at Y 100 and height 1800
        // gives 0.0425 of the canvas height, so -0.4575 of it before the division into world
        // units.
        BannersRoot.LocalPosition = new Vector3(0f, (offset + CrosspromoAdsViewController.CanvasHeight * 0.5f * sign) / CrosspromoAdsViewController.CanvasUnitsPerWorldUnit, 0f);
        BannersRoot.GameObject.SetActive(true);
    }

    private void ApplyPause()
    {
        ImageView.Image.Enabled = !_paused;
        // The video's picture also needs a playing player, so lifting the pause does not reveal a
        // stopped one.
        VideoView.Picture.Enabled = !_paused && VideoView.Player.IsPlaying;
    }
}
