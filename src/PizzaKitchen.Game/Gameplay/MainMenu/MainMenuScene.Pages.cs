/*
 * Builds the friend and pizza carousel pages and the tablet with the sound switches. Both
 * carousels come from one generic method, which lays out an inactive page and attaches a selector;
 * the two thin methods around it add only what differs. The caller puts the finished pages into
 * the menu's page control, where the place in the list is the page's index. The tablet has a
 * second page control of its own, with a closed and an open page, and hangs under the title page.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.MainMenu.Cards;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Ui.BackButtons;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Pages;
using PizzaKitchen.Game.Ui.Popups.Templates;
using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

// The two selection pages and the parents' tablet.
public sealed partial class MainMenuScene
{
    public const string FriendPageName = "FriendPage";
    public const string PizzaPageName = "PizzaPage";
    public const string CarouselName = "ScrollArea";
    public const string FriendHeadingKey = "Menu.FriendSelect.Title";
    public const string PizzaHeadingKey = "Menu.PizzaSelect.Title";
    /// <summary>The distance between neighbouring cards, in the carousel's own units.</summary>
    public const float CardSpacing = 15.5f;
    /// <summary>The carousel's units to world units: the centred card and most of both neighbours fit a 4:3 screen.</summary>
    public const float CarouselScale = 0.36f;
    /// <summary>
    /// The touch row is 15 units tall at scale 0.36, so 5.4 world units: around this point it spans
    /// -3.25 to 2.15 and stays clear of the heading, whose rectangle ends at 3.35.
    /// </summary>
    private static readonly Vector3 CarouselPosition = new(0f, -0.55f, 0f);
    /// <summary>The carousel's touch surface: the whole row, a little taller than the cards.</summary>
    private static readonly Vector2 RowSize = new(80f, 15f);
    private static readonly Vector3 HeadingPosition = new(0f, 3.85f, UiZ);
    private static readonly Vector2 HeadingRect = new(9f, 1f);
    private const float HeadingFontSize = 72f;
    private const float SelectionPageTime = 0.25f;
    private static readonly List<string> FriendStartVoices = ["v_SelectFriend.Start.1", "v_SelectFriend.Start.2"];
    private static readonly List<string> FriendHintVoices = ["v_SelectFriend.Tutor.1", "v_SelectFriend.Tutor.2"];
    private static readonly List<string> PizzaStartVoices = ["v_SelectPizza.Start.1", "v_SelectPizza.Start.2"];
    private static readonly List<string> PizzaHintVoices = ["v_SelectPizza.Tutor.1", "v_SelectPizza.Tutor.2"];

    // The tablet: closed in the lower left corner (below the heroine's shadow at 4:3 too), its screen a
    // button; open, a wider tablet grows in the middle of the screen with the three sound switches in a
    // row on its screen and its close button in the screen's upper right corner, all well apart.
    private static readonly Vector2 TabletSize = new(2.6f, 1.95f);
    /// <summary>
    /// Smaller z is nearer the viewer: at -2 the open tablet stands in front of the title page's
    /// buttons at -1, and so does its touch blocker, half a unit further back at -1.5.
    /// </summary>
    private static readonly Vector3 OpenTabletPosition = new(0f, -0.9f, UiZ - 1f);
    /// <summary>The open tablet's picture is 640x400 at 1x: 6.4 by 4 units at scale 1, its baked size.</summary>
    private static readonly Vector2 OpenTabletPixels = new(640f, 400f);
    /// <summary>
    /// Turns the screen's rectangle, in pixels from the picture's upper left corner, into an offset
    /// from the picture's middle at 100 pixels a unit; y is flipped because pixels count downwards.
    /// A screen centred on pixel (320, 150) would give x = 0 and y = 0.5.
    /// </summary>
    private static readonly Vector3 OpenScreenCentre = new(
        (SpriteNames.Menu.TabletOpenScreenX + SpriteNames.Menu.TabletOpenScreenWidth / 2f - OpenTabletPixels.X / 2f) / 100f,
        (OpenTabletPixels.Y / 2f - SpriteNames.Menu.TabletOpenScreenY - SpriteNames.Menu.TabletOpenScreenHeight / 2f) / 100f,
        -0.1f);
    /// <summary>140 virtual pixels across, 50 apart.</summary>
    private const float TabletSwitchSize = 1.3f;
    private const float TabletSwitchSpacing = 1.75f;
    private const float TabletSwitchesY = -0.55f;
    private const float TabletCloseSize = 1.15f;
    /// <summary>
    /// Measured from the screen's centre, the button's lower edge is at 1.0 - 0.575 = 0.425 and the
    /// switches' upper edge at -0.55 + 0.65 = 0.1, so they do not overlap.
    /// </summary>
    private static readonly Vector3 TabletClosePosition = OpenScreenCentre + new Vector3(1.95f, 1.0f, -0.2f);
    /// <summary>Behind the open tablet: a touch there closes it, and nothing under it is pressed.</summary>
    private static readonly Vector3 TabletBlockerPosition = new(0f, 0f, 0.5f);

    private static FriendSelector BuildFriendPage(GameObject ui, PageControl pages)
    {
        var (go, selector) = SelectionPage<FriendSelector>(ui, FriendPageName, FriendHeadingKey, MenuCardTemplates.FriendCard,
            FriendStartVoices, FriendHintVoices, out var heading);
        selector.PageControl = pages;
        var helper = go.AddComponent<FriendSelectorUiHelper>();
        helper.ShowElements.Add(heading);
        return selector;
    }

    /// <summary>
    /// The back button must exist before this call. The selector's page control and device page
    /// index are set by the caller after it returns.
    /// </summary>
    private static PizzaSelector BuildPizzaPage(GameObject ui, MainMenuBackButton back)
    {
        var (_, selector) = SelectionPage<PizzaSelector>(ui, PizzaPageName, PizzaHeadingKey, MenuCardTemplates.PizzaCard,
            PizzaStartVoices, PizzaHintVoices, out _);
        selector.ButtonBack = back;
        return selector;
    }

    private static (GameObject, T) SelectionPage<T>(GameObject ui, string name, string headingKey, Template card,
        List<string> startVoices, List<string> hintVoices, out Transform heading) where T : BaseMenuSelector, new()
    {
        var go = ui.AddChild(name);
        // Off before any component is added, so the page is filled while inactive and the title
        // page is the one the build leaves showing.
        go.SetActive(false);
        var page = go.AddComponent<Page>();
        page.ShowTime = SelectionPageTime;
        page.HideTime = SelectionPageTime;
        page.HiVoice = "";

        // Created empty, since the localization below supplies the text for the key. Auto size
        // lets a long translation shrink from 72 to 36 to fit the rectangle.
        var label = go.AddChild("Heading", HeadingPosition).AddCenteredLabel("", HeadingFontSize, HeadingRect, MenuCardParts.NameColor);
        label.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        label.AutoSize = true;
        label.MaxFontSize = HeadingFontSize;
        label.MinFontSize = HeadingFontSize / 2f;
        label.AddLocalization(headingKey);
        heading = label.Transform;
        page.PageObjects.Add(heading);

        var carousel = go.AddChild("Carousel", CarouselPosition);
        // The scale sits on this parent, so everything below works in the cards' own units: a step
        // of 15.5 is 5.58 world units.
        carousel.Transform.LocalScale = new Vector3(CarouselScale, CarouselScale, 1f);
        var areaObject = carousel.AddChild(CarouselName);
        // The collider and touch item sit on the scroll area's own object while the content is a
        // child, so the touch surface stays in place when the content moves.
        areaObject.AddComponent<BoxCollider>().Size = RowSize;
        var background = areaObject.AddComponent<TouchItem>();
        background.PressFromChildren = true;
        var content = areaObject.AddChild("Content");
        var area = areaObject.AddComponent<ScrollArea>();
        area.ContentContainer = content.Transform;
        area.BackgroundUIItem = background;
        area.UseFixedScroll = true;
        // One card wide, so the last card can be centred as well.
        area.VisibleAreaLength = CardSpacing;
        var paged = areaObject.AddComponent<PagedScrollArea>();
        // This step, the visible length above and the selector's card offset below must stay
        // equal, or a page turn would stop between two cards.
        paged.Offset = CardSpacing;

        var selector = go.AddComponent<T>();
        selector.PageScroll = paged;
        selector.BaseFormTemplate = card;
        selector.FormOffest = new Vector3(CardSpacing, 0f, 0f);
        selector.InputLocker = InputLocker(go, "InputLocker");
        selector.NeedToShowWinPopup = false;
        selector.StartVoices.AddRange(startVoices);
        selector.TutorVoices.AddRange(hintVoices);
        return (go, selector);
    }

    private static DeviceTablet BuildTablet(GameObject page, Camera camera)
    {
        // The anchor places this holder, 1.75 units right of the corner and 0.2 above it, which
        // leaves the tablet's local position and scale free for its own use. The caller scales the
        // holder with the title page's buttons through the tablet's parent, so keep the tablet its
        // direct child.
        var corner = page.AddChild("TabletCorner", new Vector3(0f, 0f, UiZ));
        var anchor = corner.AddComponent<CameraAnchor>();
        anchor.Anchor = AnchorPoint.LowerLeft;
        anchor.AnchorOffset = TabletAnchorOffset;
        anchor.AnchorCamera = camera;

        var go = corner.AddChild(TabletName, new Vector3(0f, DeviceTablet.ClosedY, 0f));
        go.Transform.LocalScale = new Vector3(DeviceTablet.ClosedScale, DeviceTablet.ClosedScale, 1f);
        var bodyObject = go.AddChild("Body");
        var body = bodyObject.AddComponent<SpriteRenderer>();
        body.Sprite = page.World.Rendering.LoadSprite(SpriteNames.Menu.Tablet);
        body.DrawMode = SpriteDrawMode.Sliced;
        body.Size = TabletSize;
        var tablet = go.AddComponent<DeviceTablet>();
        // Separate from the menu's page control: it holds just the two tablet pages added at the
        // end.
        var pages = go.AddComponent<PageControl>();
        tablet.PageControl = pages;

        // Closed: the whole screen opens the tablet.
        var closed = go.AddChild("Closed");
        var closedPage = closed.AddComponent<Page>();
        var open = closed.AddChild("OpenButton", new Vector3(0f, 0f, -0.2f));
        open.AddComponent<BoxCollider>().Size = TabletSize;
        open.AddComponent<TouchItem>();
        open.AddComponent<PressScaleItem>().Target = bodyObject.Transform;
        var opener = open.AddComponent<ButtonActiveDevice>();
        opener.Device = tablet;
        opener.Activate = true;

        // Open: the wide tablet in the middle of the page, with the music, effects and voice switches and a close button.
        var openPage = page.AddChild("Open", OpenTabletPosition);
        // Hangs on the title page and not on the tablet, so neither the corner anchor nor the
        // closed tablet's scale affects it.
        openPage.SetActive(false);
        var openPageComponent = openPage.AddComponent<Page>();
        var blocker = openPage.AddChild("OutsideTablet", TabletBlockerPosition);
        // At 12.4 units tall around y = -0.9 it reaches from -7.1 to 5.3, which still covers the
        // camera's -5 to 5.
        blocker.AddComponent<BoxCollider>().Size = BackgroundSize;
        blocker.AddComponent<TouchItem>();
        var outside = blocker.AddComponent<ButtonActiveDevice>();
        outside.Device = tablet;
        outside.Activate = false;
        var panel = openPage.AddChild("OpenTablet");
        PopupParts.Picture(panel, "Body", SpriteNames.Menu.TabletOpen, Vector3.Zero, OpenTabletPixels.Y / 100f);
        // The blocker is left out of the page's objects, so scaling those does not shrink the area
        // that catches touches.
        openPageComponent.PageObjects.Add(panel.Transform);
        var groups = new (SoundGroup Group, string On, string Off)[]
        {
            (SoundGroup.Music, SpriteNames.PopupIcons.MusicOn, SpriteNames.PopupIcons.MusicOff),
            (SoundGroup.Sfx, SpriteNames.PopupIcons.SoundsOn, SpriteNames.PopupIcons.SoundsOff),
            (SoundGroup.Voice, SpriteNames.PopupIcons.VoiceOn, SpriteNames.PopupIcons.VoiceOff),
        };
        for (int i = 0; i < groups.Length; i++)
        {
            var (group, on, off) = groups[i];
            // The 1 is the middle index of three, which puts the switches at -1.75, 0 and 1.75
            // from the centre. With another group it has to change, or the row stands off centre.
            var at = OpenScreenCentre + new Vector3((i - 1) * TabletSwitchSpacing, TabletSwitchesY, -0.1f);
            var (button, onFace, offFace) = PopupParts.Switch<SwitchSoundGroupButton>(panel, $"{group}Switch", on, off, at);
            // The switch is built at the common button size; this ratio brings it to 1.3 units.
            button.Transform.LocalScale = new Vector3(TabletSwitchSize / PopupParts.ButtonSize);
            button.Groups.Add(group);
            button.ActivatedSprite.Add(onFace);
            button.DeactivatedSprite.Add(offFace);
        }
        var closer = PopupParts.Button<ButtonActiveDevice>(panel, "CloseButton", SpriteNames.Ui.ButtonClose, TabletClosePosition, TabletCloseSize);
        closer.Device = tablet;
        closer.Activate = false;

        // The order sets the indexes: 0 is closed, 1 is open.
        pages.Pages.Add(closedPage);
        pages.Pages.Add(openPageComponent);
        // The small tablet gives way to the wide one and comes back when it closes.
        tablet.DisableOnActivate.Add(bodyObject.Transform);
        tablet.EnableOnDeactivate.Add(bodyObject.Transform);
        tablet.OpenPosition = Vector3.Zero;
        return tablet;
    }
}
