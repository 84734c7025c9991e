/*
 * Shows the live state of one zone by reading it again on every draw, so no event from the zone is
 * needed. The panel sets OnClick and calls Init, which stores the zone and the test suite; Draw
 * then calls Refresh before the base class paints. The button does not act on the zone itself: a
 * click hands the button to OnClick, and the panel decides what to do.
 */
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>One zone in the ads panel: green when loaded, orange while loading, red otherwise; its network, "(*)" for the banner on screen, and its id.</summary>
public class AdsDebugPanelZoneButton : AbstractDebugButton
{
    public static readonly Color LoadedColor = new(0.57f, 1f, 0.53f, 1f);
    public static readonly Color LoadingColor = new(1f, 0.51f, 0f, 1f);
    public static readonly Color NotLoadedColor = new(1f, 0.32f, 0.38f, 1f);

    private IMediationTestSuiteController? _mediationTestSuiteController;
    /// <summary>
    /// Refresh writes the state's colours into this object, so each button needs a style of its
    /// own. Red applies until Init has run.
    /// </summary>
    private readonly GuiStyle _style = DebugPanelStyles.Tinted(NotLoadedColor);
    internal Action<AdsDebugPanelZoneButton>? OnClick;

    public IAdsZone? AdsZone { get; private set; }
    public AdType AdType { get; private set; }

    /// <summary>The background image's colour, as last drawn.</summary>
    public Color ImageColor => _style.Background;

    public void Init(AdType adType, IAdsZone adsZone, IMediationTestSuiteController mediationTestSuiteController)
    {
        AdType = adType;
        AdsZone = adsZone;
        _mediationTestSuiteController = mediationTestSuiteController;
        Refresh();
    }

    /// <summary>The colour and text for the zone's state now.</summary>
    public void Refresh()
    {
        if (AdsZone == null || _mediationTestSuiteController == null) return;
        // Loaded is tested first, so a zone that reports both loaded and loading is shown in
        // green.
        var color = AdsZone.IsLoaded ? LoadedColor : AdsZone.IsLoadingInProgress ? LoadingColor : NotLoadedColor;
        _style.Background = color;
        // The pressed shade is derived from the state colour, so a channel at 1 drops to 0.85 and
        // the two stay in step.
        _style.PressedBackground = color * 0.85f;
        SetLabel(string.Format(CultureInfo.InvariantCulture, "<size=36>{0}{1}</size>\n{2}", AdsZone.ZoneData.Network,
            _mediationTestSuiteController.IsThisCurrentBanner(AdsZone) ? "(*)" : "", AdsZone.ZoneData.ZoneId));
    }

    public override void Click() => OnClick?.Invoke(this);

    protected override GuiStyle Style => _style;

    public override void Draw(ImmediateGui gui, Rect cell)
    {
        // Comes before the base draw so that the colour and text painted are those of this frame.
        Refresh();
        base.Draw(gui, cell);
    }
}
