using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Scroll;
using PizzaKitchen.Game.Common.Network.Urls;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Vorn.StoreButtons;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>
/// The settings screen: a frame with the turning gear, a row of round switches (music, sounds,
/// voice, vibration) and the globe to the language screen, each with its caption; under them the
/// parents' links in two rows of three, each caption beside its button (rate, write to us, the
/// terms; the privacy policy, the video channel, the studio's games), each behind the parental gate;
/// the scrolling credits on a panel below, and a close button. The close-button field stays empty:
/// the screen never grows one, and its close button closes it at once.
/// </summary>
public static class PopupSettingsTemplate
{
    public const string TitleKey = "Popup.Settings.Title";
    public const string AuthorsKey = "Popup.Settings.Authors";
    public const string MusicName = "MusicSwitch", SoundsName = "SoundsSwitch", VoiceName = "VoiceSwitch";
    public const string VibrationName = "VibrationSwitch", LanguagesName = "LanguagesButton", CloseName = "CloseButton";
    public const string RateName = "RateButton", FeedbackName = "FeedbackButton", TermsName = "TermsButton", PrivacyName = "PrivacyButton";
    public const string VideoName = "VideoButton", PublisherName = "PublisherButton";
    public const string AuthorsName = "AuthorsList";

    private static readonly Vector2 FrameSize = new(13.2f, 9.5f);
    private static readonly Vector3 FramePosition = new(0f, -0.2f, 0f);
    private static readonly Vector3 GearPosition = new(0f, 4.25f, -0.2f);
    private const float GearSize = 1.5f;
    private static readonly Vector3 TitlePosition = new(0f, 3.3f, -0.2f);
    private static readonly Vector2 TitleRect = new(9f, 1.1f);
    private const float SwitchesY = 1.95f;
    private const float SwitchesSpacing = 2.3f;
    private const float CaptionOffset = -1.05f;
    private static readonly Vector2 CaptionRect = new(2.2f, 0.6f);
    // Links: three columns; in each the button, then its caption on the right (two lines where long).
    private const float LinksY = -0.2f;
    private const float LinksRowSpacing = 1.35f;
    private const float LinksColumnSpacing = 4.2f;
    private const float LinkSize = 1.2f;
    private const float LinkCaptionGap = 0.12f;
    /// <summary>Wide enough for the longest single word of a caption ("Приватность") at the smallest text size.</summary>
    private static readonly Vector2 LinkCaptionRect = new(2.8f, 1.1f);
    /// <summary>The button's middle, so that button and caption stand centred in their column.</summary>
    private const float LinkButtonX = (LinkSize - (LinkSize + LinkCaptionGap + 2.8f)) * 0.5f;
    private const float LinkCaptionMinFontSize = 36f;
    private static readonly Vector3 AuthorsTitlePosition = new(0f, -2.45f, -0.2f);
    private static readonly Vector2 AuthorsTitleRect = new(8f, 0.55f);
    private static readonly Vector3 AuthorsTop = new(0f, -3.0f, -0.2f);
    private static readonly Vector3 AuthorsBottom = new(0f, -4.3f, -0.2f);
    /// <summary>The list's background; the text keeps <see cref="AuthorsInset"/> inside it all round.</summary>
    private const float AuthorsWidth = 11.4f;
    private const float AuthorsInset = 0.35f;
    /// <summary>The credits are text for the parents: never below the smallest text size.</summary>
    private const float CategoryFontSize = 44f;
    private const float AuthorsFontSize = 38f;
    private const float AuthorsLineHeight = 0.5f;
    private const float AuthorsTopPadding = 0.1f;
    private static readonly AuthorsScrollableArea.Offsets AuthorsGaps = new()
    {
        CategoryToPost = 0.12f, PostToMembers = 0.04f, MembersToPost = 0.2f, MembersToCategory = 0.35f,
    };
    private static readonly Vector3 ClosePosition = new(5.8f, 4.05f, -0.4f);

    public static readonly Template Template = new("PopupSettings", root =>
    {
        var popup = root.AddComponent<PopupSettings>();
        popup.Settings.PopupType = PopupType.fullscreen;
        popup.MainBG.Add(PopupParts.Screen(root, PopupParts.ScreenColor));
        var panel = root.AddChild("Panel");
        popup.Elems.Add(panel.Transform);
        PopupParts.Frame(panel, FramePosition, FrameSize);
        PopupParts.Picture(panel, "Gear", SpriteNames.Ui.Gear, GearPosition, GearSize).GameObject.AddComponent<Animators.RotatingItem>();
        PopupParts.Text(panel, "Title", TitleKey, TitlePosition, TitleRect, PopupParts.TitleFontSize, PopupParts.TitleColor);

        Sound(panel, MusicName, 0, SoundGroup.Music, SpriteNames.PopupIcons.MusicOn, SpriteNames.PopupIcons.MusicOff, "Popup.Settings.Music");
        Sound(panel, SoundsName, 1, SoundGroup.Sfx, SpriteNames.PopupIcons.SoundsOn, SpriteNames.PopupIcons.SoundsOff, "Popup.Settings.Sounds");
        Sound(panel, VoiceName, 2, SoundGroup.Voice, SpriteNames.PopupIcons.VoiceOn, SpriteNames.PopupIcons.VoiceOff, "Popup.Settings.Voice");
        var (vibration, on, off) = PopupParts.Switch<SwitchVibrationStateButton>(panel, VibrationName,
            SpriteNames.PopupIcons.VibrationOn, SpriteNames.PopupIcons.VibrationOff, SwitchPosition(3));
        vibration.ActivatedSprite.Add(on);
        vibration.DeactivatedSprite.Add(off);
        Caption(panel, 3, "Popup.Settings.Vibration");
        var languages = PopupParts.Button<PopupOpenButton>(panel, LanguagesName, SpriteNames.PopupIcons.Languages, SwitchPosition(4));
        languages.PopupId = PopupId.Languages;
        Caption(panel, 4, "Popup.Settings.Language");

        Link<RateButtonCheckInternet>(panel, RateName, 0, ServiceSprites.IconRate, "Popup.Settings.Rate");
        Link<BaseFeedbackButonCheckInternet>(panel, FeedbackName, 1, ServiceSprites.IconMail, "Popup.Settings.Feedback");
        Link<TermsOfUseUrlButtonCheckButton>(panel, TermsName, 2, ServiceSprites.IconTerms, "Popup.Settings.Terms");
        Link<PrivacyPolicyUrlButtonCheckInternet>(panel, PrivacyName, 3, ServiceSprites.IconPrivacy, "Popup.Settings.Privacy");
        Link<YoutubeOpenButtonCheckInternet>(panel, VideoName, 4, StoreLinkSprites.IconVideo, "Popup.Settings.Video");
        Link<PublisherButton>(panel, PublisherName, 5, StoreLinkSprites.IconPublisher, "Popup.Settings.Publisher");

        PopupParts.Text(panel, "AuthorsTitle", AuthorsKey, AuthorsTitlePosition, AuthorsTitleRect, PopupParts.BodyFontSize, PopupParts.TitleColor);
        var bg = PopupParts.Sliced(panel, "AuthorsBg", SpriteNames.Ui.Panel, SpriteNames.Ui.PanelBorder,
            (AuthorsTop + AuthorsBottom) * 0.5f + new Vector3(0f, 0f, 0.1f), new Vector2(AuthorsWidth, 1f));
        popup.AuthorsBg = bg;
        // Outside the growing panel, so they stand apart while it is still small.
        popup.TopBorder = root.AddChild("AuthorsTopBorder", AuthorsTop).Transform;
        popup.LowerBorder = root.AddChild("AuthorsLowerBorder", AuthorsBottom).Transform;
        Credits(panel, popup.TopBorder, popup.LowerBorder);

        PopupParts.Button<PopupCloseButton>(panel, CloseName, SpriteNames.Ui.ButtonClose, ClosePosition, PopupParts.CloseButtonSize);
    });

    /// <summary>The scrolling credits: the area hangs from the upper border (the content moves from there), touched between the borders.</summary>
    private static void Credits(GameObject panel, Transform top, Transform bottom)
    {
        float height = AuthorsTop.Y - AuthorsBottom.Y;
        // The first line's middle sits half a line and a little below the upper border.
        float firstLine = AuthorsLineHeight * 0.5f + AuthorsTopPadding;
        var areaObject = panel.AddChild(AuthorsName, AuthorsTop - new Vector3(0f, firstLine, 0f));
        var surface = areaObject.AddChild("Surface", new Vector3(0f, firstLine - height * 0.5f, 0f));
        surface.AddComponent<BoxCollider>().Size = new Vector2(AuthorsWidth, height);
        var touch = surface.AddComponent<TouchItem>();
        var content = areaObject.AddChild("Content");
        var scroll = areaObject.AddComponent<ScrollArea>();
        scroll.ScrollAxes = ScrollArea.Axes.YAxis;
        scroll.ContentContainer = content.Transform;
        scroll.BackgroundUIItem = touch;
        var pool = areaObject.AddChild("Pool");
        pool.SetActive(false);
        var area = areaObject.AddComponent<AuthorsScrollableArea>();
        area.ScrollableArea = scroll;
        area.UpperScrollBorder = top;
        area.LowerScrollBorder = bottom;
        area.LabelsParent = content.Transform;
        area.Gaps = AuthorsGaps;
        area.CategoryBuffer = new AuthorsScrollableArea.Buffer(parent => CreditsLabel(parent, CategoryFontSize, PopupParts.TitleColor), pool.Transform);
        area.PostBuffer = new AuthorsScrollableArea.Buffer(parent => CreditsLabel(parent, AuthorsFontSize, PopupParts.TitleColor), pool.Transform);
        area.MembersBuffer = new AuthorsScrollableArea.Buffer(parent => CreditsLabel(parent, AuthorsFontSize, PopupParts.TextColor), pool.Transform);
    }

    /// <summary>A credits label: centred, hanging from its top, as tall as its lines.</summary>
    private static AuthorsLabel CreditsLabel(Transform parent, float fontSize, Color color)
    {
        var go = parent.GameObject.AddChild("AuthorsLabel");
        var label = go.AddCenteredLabel("", fontSize, new Vector2(AuthorsWidth - 2f * AuthorsInset, AuthorsLineHeight), color);
        label.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        label.VerticalAlignment = VerticalAlignment.Top;
        label.WordWrap = true;
        var authors = go.AddComponent<AuthorsLabel>();
        authors.Label = label;
        return authors;
    }

    private static void Link<T>(GameObject panel, string name, int index, string sprite, string captionKey) where T : AbstractButton, new()
    {
        var column = new Vector3((index % 3 - 1) * LinksColumnSpacing, LinksY - index / 3 * LinksRowSpacing, -0.3f);
        var at = column + new Vector3(LinkButtonX, 0f, 0f);
        PopupParts.Button<T>(panel, name, sprite, at, LinkSize);
        var captionAt = at + new Vector3(LinkSize * 0.5f + LinkCaptionGap + LinkCaptionRect.X * 0.5f, 0f, 0f);
        var caption = PopupParts.Text(panel, "Caption", captionKey, captionAt, LinkCaptionRect, PopupParts.CaptionFontSize, PopupParts.TextColor);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        caption.MinFontSize = LinkCaptionMinFontSize;
    }

    private static Vector3 SwitchPosition(int index) => new((index - 2) * SwitchesSpacing, SwitchesY, -0.3f);

    private static void Sound(GameObject panel, string name, int index, SoundGroup group, string on, string off, string captionKey)
    {
        var (button, onFace, offFace) = PopupParts.Switch<SwitchSoundGroupButton>(panel, name, on, off, SwitchPosition(index));
        button.Groups.Add(group);
        button.ActivatedSprite.Add(onFace);
        button.DeactivatedSprite.Add(offFace);
        Caption(panel, index, captionKey);
    }

    private static void Caption(GameObject panel, int index, string key) =>
        PopupParts.Text(panel, "Caption", key, SwitchPosition(index) + new Vector3(0f, CaptionOffset, 0f), CaptionRect, PopupParts.CaptionFontSize, PopupParts.TextColor);
}
