using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>
/// The cross-promotion's own canvas for the whole run, above the game and its popups: the banner
/// strip, the full-screen interstitial, the rewarded video and the big icon. It reports every show,
/// hide and click with the ad type and the network, blocks the game's input while a full-screen
/// view is up, takes the back key first, and reads its own buttons' clicks.
/// </summary>
public class CrosspromoAdsViewController : Component, IBackButtonListiner
{
    public const string BackButtonId = "CrosspromoAdView";
    public const float ReferenceWidth = 2048f;
    public const float CanvasHeight = 1152f;
    /// <summary>The canvas is laid out in reference pixels; a world unit is 100 of them.</summary>
    public const float CanvasUnitsPerWorldUnit = 100f;
    public const int CameraDepth = 150;
    public static readonly Vector2 ReferenceResolution = new(ReferenceWidth, CanvasHeight);

    [Inject] private InputBlockManager _inputBlockManager = null!;
    internal AdOverlay Overlay = null!;
    internal CrosspromoBannerGroupView BannerGroup = null!;
    internal CrosspromoInterstitialGroupView InterstitialGroup = null!;
    internal CrosspromoRewardGroupView RewardGroup = null!;
    internal CrosspromoIconGroupView IconGroup = null!;
    internal readonly List<ScaledObject> ScaledObjects = new();
    internal readonly List<ViewButton> Buttons = new();

    public event Action<AdType, MediationNetwork> OnClick = delegate { };
    public event Action<AdType, MediationNetwork> OnShow = delegate { };
    public event Action<AdType, MediationNetwork> OnHide = delegate { };

    public CrosspromoBannerGroupView BannerGroupView => BannerGroup;
    public CrosspromoInterstitialGroupView InterstitialGroupView => InterstitialGroup;
    public CrosspromoRewardGroupView RewardGroupView => RewardGroup;
    public CrosspromoIconGroupView IconGroupView => IconGroup;

    /// <summary>A full-screen view is up.</summary>
    public bool IsFullscreenShowed => InterstitialGroup.IsShowed || RewardGroup.IsShowed || IconGroup.IsShowed;

    public bool ActivateForBackButton => IsFullscreenShowed;

    /// <summary>The back key to the big icon, else the rewarded video, else the interstitial.</summary>
    public void BackButtonClick()
    {
        if (IconGroup.IsShowed) IconGroup.BackButtonClick();
        else if (RewardGroup.IsShowed) RewardGroup.BackButtonClick();
        else if (InterstitialGroup.IsShowed) InterstitialGroup.BackButtonClick();
    }

    public void PushClickEvent(AdType adType, MediationNetwork network) => OnClick(adType, network);

    public void PushShowEvent(AdType adType, MediationNetwork network)
    {
        RefreshState();
        OnShow(adType, network);
    }

    public void PushHideEvent(AdType adType, MediationNetwork network)
    {
        RefreshState();
        OnHide(adType, network);
    }

    /// <summary>The game's input is blocked exactly while a full-screen view is up.</summary>
    public void RefreshState() => _inputBlockManager.SetInputState(this, !IsFullscreenShowed);

    protected override void OnEnable()
    {
        World.Screen.OnChanged += ApplyOrientation;
        ApplyOrientation(World.Screen);
    }

    protected override void OnDisable() => World.Screen.OnChanged -= ApplyOrientation;

    protected override void Update()
    {
        var hit = Overlay.Clicked(World, Buttons.Where(b => b.Interactable).Select(b => b.Collider).ToList());
        if (hit != null) Buttons.First(b => b.Collider == hit).OnClick();
    }

    private void ApplyOrientation(Engine.Platform.ScreenInfo screen)
    {
        foreach (var o in ScaledObjects)
        {
            float s = ScaledObject.ScaleFor(screen.Width, screen.Height, o.PixelWidth, o.ScaleCoef);
            o.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
