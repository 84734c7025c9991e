using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>
/// The settings screen: a frame with the turning gear, a row of round switches (music, sounds,
/// voice, vibration) and the globe to the language screen, each with its caption, the authors list
/// on a panel below, and a close button. The close-button field stays empty: the screen never grows
/// one, and its close button closes it at once.
/// </summary>
public static class PopupSettingsTemplate
{
    public const string TitleKey = "Popup.Settings.Title";
    public const string AuthorsKey = "Popup.Settings.Authors";
    public const string MusicName = "MusicSwitch", SoundsName = "SoundsSwitch", VoiceName = "VoiceSwitch";
    public const string VibrationName = "VibrationSwitch", LanguagesName = "LanguagesButton", CloseName = "CloseButton";

    private static readonly Vector2 FrameSize = new(12.6f, 9.2f);
    private static readonly Vector3 FramePosition = new(0f, -0.2f, 0f);
    private static readonly Vector3 GearPosition = new(0f, 4.1f, -0.2f);
    private const float GearSize = 1.5f;
    private static readonly Vector3 TitlePosition = new(0f, 3.15f, -0.2f);
    private static readonly Vector2 TitleRect = new(9f, 1.1f);
    private const float SwitchesY = 1.55f;
    private const float SwitchesSpacing = 2.3f;
    private const float CaptionOffset = -1.1f;
    private static readonly Vector2 CaptionRect = new(2.2f, 0.6f);
    private static readonly Vector3 AuthorsTitlePosition = new(0f, -0.35f, -0.2f);
    private static readonly Vector2 AuthorsTitleRect = new(8f, 0.7f);
    private static readonly Vector3 AuthorsTop = new(0f, -1.4f, -0.2f);
    private static readonly Vector3 AuthorsBottom = new(0f, -3.8f, -0.2f);
    /// <summary>The list's background; the text keeps <see cref="AuthorsInset"/> inside it all round.</summary>
    private const float AuthorsWidth = 11.4f;
    private const float AuthorsInset = 0.35f;
    /// <summary>The list's background reaches this far past its two border marks (together).</summary>
    private const float AuthorsMargin = PopupSettings.AuthorsBgMargin;
    /// <summary>The list is text for the parents: never below the smallest text size.</summary>
    private const float AuthorsFontSize = 38f;
    private const float AuthorsMinFontSize = 36f;
    private static readonly Vector3 ClosePosition = new(5.8f, 3.9f, -0.4f);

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

        PopupParts.Text(panel, "AuthorsTitle", AuthorsKey, AuthorsTitlePosition, AuthorsTitleRect, PopupParts.BodyFontSize, PopupParts.TitleColor);
        var listHeight = AuthorsTop.Y - AuthorsBottom.Y;
        var bg = PopupParts.Sliced(panel, "AuthorsBg", SpriteNames.Ui.Panel, SpriteNames.Ui.PanelBorder,
            (AuthorsTop + AuthorsBottom) * 0.5f + new Vector3(0f, 0f, 0.1f), new Vector2(AuthorsWidth, 1f));
        popup.AuthorsBg = bg;
        // Outside the growing panel, so they stand apart while it is still small.
        popup.TopBorder = root.AddChild("AuthorsTopBorder", AuthorsTop).Transform;
        popup.LowerBorder = root.AddChild("AuthorsLowerBorder", AuthorsBottom).Transform;
        var list = panel.AddChild("AuthorsList", (AuthorsTop + AuthorsBottom) * 0.5f)
            .AddCenteredLabel("", AuthorsFontSize, new Vector2(AuthorsWidth - 2f * AuthorsInset, listHeight + AuthorsMargin - 2f * AuthorsInset), PopupParts.TextColor);
        list.WordWrap = true;
        list.AutoSize = true;
        list.MinFontSize = AuthorsMinFontSize;
        list.MaxFontSize = AuthorsFontSize;
        list.GameObject.AddComponent<AuthorsListView>().Label = list;

        PopupParts.Button<PopupCloseButton>(panel, CloseName, SpriteNames.Ui.ButtonClose, ClosePosition, PopupParts.CloseButtonSize);
    });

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
