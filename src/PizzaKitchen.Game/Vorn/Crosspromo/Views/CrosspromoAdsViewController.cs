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
/// strip, the full-screen interstitial, the rewarded video, the big icon and the parental gate panel.
/// It reports every show, hide and click with the ad type and the network, blocks the game's input
/// while a full-screen view or the gate is up, takes the back key first, and reads its own buttons' clicks.
/// </summary>
public class CrosspromoAdsViewController : Component, IBackButtonListiner, ITickable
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
    internal VornParentalControlView ParentalControlView = null!;
    internal readonly List<ScaledObject> ScaledObjects = new();
    internal readonly List<ViewButton> Buttons = new();
    private readonly List<Engine.Physics.Collider> _live = new();
    private bool _shown;

    public event Action<AdType, MediationNetwork> OnClick = delegate { };
    public event Action<AdType, MediationNetwork> OnShow = delegate { };
    public event Action<AdType, MediationNetwork> OnHide = delegate { };

    public CrosspromoBannerGroupView BannerGroupView => BannerGroup;
    public CrosspromoInterstitialGroupView InterstitialGroupView => InterstitialGroup;
    public CrosspromoRewardGroupView RewardGroupView => RewardGroup;
    public CrosspromoIconGroupView IconGroupView => IconGroup;

    /// <summary>A full-screen view is up.</summary>
    public bool IsFullscreenShowed => InterstitialGroup.IsShowed || RewardGroup.IsShowed || IconGroup.IsShowed;

    /// <summary>A full-screen view or the gate panel is up: the game's input waits.</summary>
    public bool IsBlocking => IsFullscreenShowed || ParentalControlView.IsShowed;

    public bool ActivateForBackButton => IsBlocking;

    /// <summary>The back key closes the gate panel first, else goes to the big icon, the rewarded video, the interstitial.</summary>
    public void BackButtonClick()
    {
        if (ParentalControlView.IsShowed) ParentalControlView.CloseClick();
        else if (IconGroup.IsShowed) IconGroup.BackButtonClick();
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

    /// <summary>Shows the gate panel; <paramref name="closeCallback"/> runs when it goes.</summary>
    public void ShowVornParentControl(Action closeCallback) => ParentalControlView.Show(closeCallback);

    /// <summary>
    /// The game's input is blocked exactly while a full-screen view or the gate is up; the view's
    /// camera draws and its buttons are read only while some view is up, so an idle view costs no tick.
    /// </summary>
    public void RefreshState()
    {
        _inputBlockManager.SetInputState(this, !IsBlocking);
        _shown = IsBlocking || BannerGroup.IsShowed;
        Overlay.Camera.Enabled = _shown;
    }

    /// <summary>The camera waits for the first view to show.</summary>
    protected override void Start() => Overlay.Camera.Enabled = _shown;

    protected override void OnEnable()
    {
        World.Screen.OnChanged += ApplyOrientation;
        ApplyOrientation(World.Screen);
    }

    protected override void OnDisable() => World.Screen.OnChanged -= ApplyOrientation;

    /// <summary>Reads a click on the view's buttons while a view is up.</summary>
    public void Tick()
    {
        if (!_shown || !AdOverlay.PointerPresent(World)) return;
        // Plain loops: a lambda capturing the hit would make its closure at every call, idle ones too.
        _live.Clear();
        foreach (var b in Buttons)
            if (b.Interactable) _live.Add(b.Collider);
        var hit = Overlay.Clicked(World, _live);
        if (hit == null) return;
        foreach (var b in Buttons)
            if (b.Collider == hit)
            {
                b.OnClick();
                return;
            }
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
