/*
 * Holds one flat list of titles and zone buttons, and filters it by visibility instead of
 * rebuilding it. Init asks the test suite for the zones and fills the list, with each title
 * directly ahead of its own buttons. The Refresh overloads set which entries are visible and then
 * recompute the scroll height, and Draw lays out the visible ones from the top. The scroll height
 * and the drawing both assume rows of RowHeight, so they have to change together.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>
/// Every zone of the mediation as a coloured button under its ad type's title, shown beside the
/// Ads module. Built once, on the first show that finds zones. A click loads a zone that is not
/// loaded (and switches the automatic waterfall off), or shows one that is.
/// </summary>
public class AdsDebugPanel : Component
{
    public const float RowHeight = 105f;

    [Inject(Optional = true)] private IMediationTestSuiteController? _mediationTestSuiteController = null;
    private readonly GuiScrollView _scrollRect = new();
    private readonly List<DebugWidget> _content = new();
    private bool _initiated;

    public Dictionary<AdType, DebugLabel> AdTypeTitles { get; } = new();
    public Dictionary<AdType, List<AdsDebugPanelZoneButton>> ZoneButtons { get; } = new();

    /// <summary>Titles and buttons in their order.</summary>
    public IReadOnlyList<DebugWidget> Content => _content;

    public bool Initiated => _initiated;

    /// <summary>The scroll content's height: a row per shown title or button.</summary>
    public float ContentLength => _scrollRect.ContentSize.Y;

    public void Init()
    {
        if (_mediationTestSuiteController == null || _initiated) return;
        var zones = _mediationTestSuiteController.Init();
        // Leaves the panel uninitiated when there are no zones yet, so that a later Init asks
        // again. After a success the flag stops a second set of titles and buttons from being
        // added.
        if (zones == null || zones.Count == 0) return;
        _initiated = true;
        foreach (var (adType, list) in zones)
        {
            AdTypeTitles[adType] = CreateAdTypeTitle(adType);
            var buttons = ZoneButtons[adType] = new List<AdsDebugPanelZoneButton>();
            foreach (var zone in list) buttons.Add(CreateZoneButton(adType, zone));
        }
    }

    public DebugLabel CreateAdTypeTitle(AdType adType)
    {
        var title = new DebugLabel { Size = new Vector2(420f, RowHeight) };
        title.SetText(adType.ToString());
        _content.Add(title);
        return title;
    }

    public AdsDebugPanelZoneButton CreateZoneButton(AdType adType, IAdsZone zone)
    {
        var button = new AdsDebugPanelZoneButton { Size = new Vector2(420f, RowHeight), OnClick = Click };
        button.Init(adType, zone, _mediationTestSuiteController!);
        _content.Add(button);
        return button;
    }

    public void SetState(bool state) => GameObject.SetActive(state);

    public bool IsShown => GameObject.ActiveSelf;

    public void Refresh(AdType adType)
    {
        // With one ad type listed the title would tell nothing new, so the titles are hidden and
        // the buttons start at the first row.
        SetAdTypeTitlesState(false);
        foreach (var button in AllButtons()) button.Visible = button.AdType == adType;
        RefreshContentLength();
    }

    public void Refresh(MediationNetwork mediationNetwork)
    {
        // All the titles are shown here, including one whose ad type has no zone in this network,
        // and each takes a row.
        SetAdTypeTitlesState(true);
        foreach (var button in AllButtons()) button.Visible = button.AdsZone?.ZoneData.Network == mediationNetwork;
        RefreshContentLength();
    }

    public void SetAdTypeTitlesState(bool state)
    {
        foreach (var title in AdTypeTitles.Values) title.Visible = state;
    }

    /// <summary>
    /// Must follow any change of visibility, or the scroll range no longer fits the rows. For
    /// example, 3 titles and 4 matching buttons give 7 × 105 = 735. The width is kept, as Draw sets
    /// that.
    /// </summary>
    public void RefreshContentLength() =>
        _scrollRect.ContentSize = new Vector2(_scrollRect.ContentSize.X, RowHeight * _content.Count(c => c.Visible));

    public void Click(AdsDebugPanelZoneButton button)
    {
        var zone = button.AdsZone;
        // A click during a load is ignored, so it neither starts a second load nor stops the
        // waterfall.
        if (zone == null || _mediationTestSuiteController == null || zone.IsLoadingInProgress) return;
        if (zone.IsLoaded)
        {
            _mediationTestSuiteController.Show(button.AdType, zone);
            return;
        }
        // The waterfall is stopped before the manual load begins, and this class does not start it
        // again; the module's "Start Waterfall" button does.
        _mediationTestSuiteController.SetWaterfallState(false);
        zone.Load();
    }

    private IEnumerable<AdsDebugPanelZoneButton> AllButtons() => ZoneButtons.Values.SelectMany(b => b);

    /// <summary>The list in its own scroll view, one row per shown title or button.</summary>
    internal void Draw(ImmediateGui gui, Rect area)
    {
        if (!IsShown) return;
        gui.Box(area, null, DebugPanelStyles.Box);
        // The width follows the area on each draw, while the height stays as RefreshContentLength
        // left it.
        _scrollRect.ContentSize = new Vector2(area.Width, _scrollRect.ContentSize.Y);
        gui.BeginScrollView(area, _scrollRect);
        float y = 0f;
        float top = _scrollRect.Offset(area.Size).Y;
        foreach (var item in _content)
        {
            if (!item.Visible) continue;
            // Rows outside the visible range are skipped. With top at 200 and an area 400 high,
            // the row at 0 ends at 105 and is skipped, the row at 105 ends at 210 and is drawn,
            // and the row at 630 is past 600 and is skipped.
            if (y + RowHeight >= top && y <= top + area.Height) item.Draw(gui, new Rect(0f, y, area.Width, RowHeight));
            // Also advances for a row that was not drawn, so that the rows below keep their
            // places.
            y += RowHeight;
        }
        gui.EndScrollView();
    }
}
