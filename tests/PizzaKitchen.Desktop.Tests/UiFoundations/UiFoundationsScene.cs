/*
 * Composes a fixed screen of interface controls whose positions and sizes are public, so that the
 * window test can look for each control where it was placed. Build takes the camera and the UI
 * root from the scene skeleton, then adds the labels, the buttons, the bar and the radio group
 * under that root. Small helpers do the repeated work: Line makes a label, Picture fits a sprite
 * into a box, Sliced turns such a picture into a 9-sliced one, and Button assembles a touchable
 * object. Positions serve both as child offsets and as world points in the test, which holds only
 * while the UI root stays at the origin.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Desktop.Tests.UiFoundations;

/// <summary>
/// The interface foundations on one screen, composed by the game's own container: a stairs title,
/// localized labels (the current language) beside the Russian text of the same key and an Arabic
/// one, a label framed by inline sprites, a row of buttons, a progress bar at 30 % and a radio group. The camera shows
/// the 1080-pixel-high virtual screen at 100 px a unit; everything stays inside the 4:3 width.
/// </summary>
public static class UiFoundationsScene
{
    public const string Name = "UiFoundations";
    /// <summary>
    /// Half the visible height: 10.8 units in all. At 4:3 the width is 14.4, so content has to stay
    /// within 7.2 units of the centre on either side.
    /// </summary>
    public const float CameraSize = 5.4f;
    public static readonly Color Background = new(1f, 0.95f, 0.84f);
    public static readonly Color TextColor = new(0.42f, 0.18f, 0.08f);

    public const string TitleKey = "Common.AppName";
    public const string SentenceKey = "Common.Allert.CloseApp.Body";
    public const string RussianTable = "Localization/Text/ru";

    public static readonly Vector3 TitlePosition = new(0f, 4.3f, 0f);
    public static readonly Vector2 TitleRect = new(12f, 1.3f);
    public const float TitleFontSize = 110f;
    /// <summary>Warm colours stepping up and down, lifts in font-size units (pixels at the font size).</summary>
    public static readonly CharacterInfo[] Stairs =
    [
        new(new Color(0.95f, 0.33f, 0.2f), 0f), new(new Color(1f, 0.62f, 0.1f), 12f),
        new(new Color(0.35f, 0.7f, 0.25f), 24f), new(new Color(0.2f, 0.55f, 0.9f), 12f),
    ];

    public static readonly Vector3 EnglishPosition = new(0f, 3.1f, 0f);
    public static readonly Vector3 RussianPosition = new(0f, 2.35f, 0f);
    public static readonly Vector3 ArabicPosition = new(0f, 1.6f, 0f);
    public static readonly Vector3 BorderedPosition = new(0f, 0.7f, 0f);
    /// <summary>"Do you want to leave the game?" in Arabic (the game ships no Arabic table).</summary>
    public const string ArabicText = "هل تريد مغادرة اللعبة؟";
    public static readonly Vector2 LineRect = new(12f, 0.8f);
    public const float LineFontSize = 56f;
    public const string BorderSprite = "Ui/Star";

    /// <summary>
    /// The four buttons stand 2.8 units apart, symmetrically about the centre, which leaves 1.3
    /// units between boxes 1.5 wide.
    /// </summary>
    public static readonly Vector3 PlayPosition = new(-4.2f, -1.2f, 0f);
    public static readonly Vector3 SoundPosition = new(-1.4f, -1.2f, 0f);
    public static readonly Vector3 BackPosition = new(1.4f, -1.2f, 0f);
    public static readonly Vector3 GearPosition = new(4.2f, -1.2f, 0f);
    public static readonly Vector2 ButtonSize = new(1.5f, 1.5f);

    public static readonly Vector3 BarPosition = new(-2.4f, -3.4f, 0f);
    public static readonly Vector2 BarFrameSize = new(6f, 0.8f);
    /// <summary>
    /// Smaller than the frame, leaving a rim of 0.2 units at each end and 0.15 above and below.
    /// </summary>
    public static readonly Vector2 BarFillSize = new(5.6f, 0.5f);
    public const float BarShare = 0.3f;

    public static readonly Vector3 RadioPosition = new(3.6f, -3.4f, 0f);
    /// <summary>
    /// Must exceed the button width of 1.1, or neighbouring colliders would overlap; 1.3 leaves a
    /// gap of 0.2.
    /// </summary>
    public const float RadioStep = 1.3f;
    public const int RadioCount = 3;
    public const int RadioPicked = 1;
    public static readonly Vector2 RadioSize = new(1.1f, 1.1f);
    public static readonly Vector2 RadioMarkSize = new(0.7f, 0.7f);

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    /// <summary>Where the inner left end of the bar's fill is, in world units.</summary>
    public static Vector3 BarFillStart => BarPosition - new Vector3(BarFillSize.X / 2f, 0f, 0f);

    /// <summary>
    /// The middle button, index 1, stands on RadioPosition: the centres are at x 2.3, 3.6 and 4.9.
    /// The row is centred only for three buttons, so changing RadioCount means changing the offset
    /// too.
    /// </summary>
    public static Vector3 RadioCentre(int i) => RadioPosition + new Vector3((i - 1) * RadioStep, 0f, 0f);

    private static void Build(SceneRoot root)
    {
        var world = root.World;
        var parts = SceneSkeleton.Build<TemplateSceneInstaller, TemplateSceneController, TemplateSceneUiController>(root, Background);
        // Set after the skeleton has made the camera, replacing the size it came with.
        parts.Camera.OrthographicSize = CameraSize;
        var ui = parts.UiRoot.GameObject;
        var font = world.Rendering.LoadFont(FontNames.Rounded);

        var title = ui.AddChild("Title", TitlePosition);
        var stairs = title.AddComponent<StairsLocalizationLabel>();
        stairs.Labels.Add(Line(title, font, TitleFontSize, TitleRect));
        stairs.Key = TitleKey;
        stairs.TitlePattern.AddRange(Stairs);

        Localized<LocalizationLabel>(ui, "English", EnglishPosition, font, SentenceKey);
        var russian = ui.AddChild("Russian", RussianPosition);
        // Plain text without a localization component, so it stays Russian whatever the current
        // language is.
        Line(russian, font, LineFontSize, LineRect).Text = RussianText(world, SentenceKey);
        var arabic = ui.AddChild("Arabic", ArabicPosition);
        var arabicLine = Line(arabic, font, LineFontSize, LineRect);
        arabicLine.Text = ArabicText;
        // The raw text has to be in the label already, as the component works on the labels it is
        // handed. The window test expects the label to end up with a text other than ArabicText.
        arabic.AddComponent<NonLocalizationArabicLabel>().Labels = [arabicLine];
        var bordered = Localized<LocalizationLabelWithBorderSprites>(ui, "Bordered", BorderedPosition, font, TitleKey);
        bordered.LeftSymbol = bordered.RightSymbol = BorderSprite;

        Button<AbstractExtendedButton>(ui, "Play", PlayPosition, SpriteNames.Ui.ButtonPlay);
        // No picture of its own: the two state pictures below take its place, and the button is
        // given one list for each state.
        var sound = Button<SwitchSoundGroupButton>(ui, "Sound", SoundPosition, null);
        sound.Groups.Add(SoundGroup.Music);
        sound.ActivatedSprite.Add(Picture(sound.GameObject, "On", SpriteNames.Ui.SoundOn, ButtonSize).GameObject);
        sound.DeactivatedSprite.Add(Picture(sound.GameObject, "Off", SpriteNames.Ui.SoundOff, ButtonSize).GameObject);
        Button<BackButton>(ui, "Back", BackPosition, SpriteNames.Ui.ButtonBack);
        var gear = Button<UniversalButton>(ui, "Gear", GearPosition, SpriteNames.Ui.ButtonRound);
        // The icon fits a box of 0.9 units, 60 % of the button, and its z of -0.1 puts it in front
        // of the round picture at z 0.
        Picture(gear.GameObject, "Icon", SpriteNames.Ui.Gear, ButtonSize * 0.6f, z: -0.1f);

        BuildBar(ui);
        BuildRadio(ui);
    }

    private static void BuildBar(GameObject ui)
    {
        var barObject = ui.AddChild("ProgressBar", BarPosition);
        Sliced(Picture(barObject, "Frame", SpriteNames.Ui.ProgressBarFrame, BarFrameSize), SpriteNames.Ui.ProgressBarFrameBorder, BarFrameSize);
        // The mask's origin is the left end of the fill, 2.8 units left of the bar's centre, so a
        // horizontal scale on the mask would keep that end in place and move only the right one.
        var mask = barObject.AddChild("Mask", new Vector3(-BarFillSize.X / 2f, 0f, -0.1f));
        var fill = Picture(mask, "Fill", SpriteNames.Ui.ProgressBarFill, BarFillSize);
        // Undoes the mask's shift, which brings the fill's centre back to the bar's centre.
        // Picture puts its object at the parent's origin, so this has to come after it.
        fill.Transform.LocalPosition = new Vector3(BarFillSize.X / 2f, 0f, 0f);
        Sliced(fill, SpriteNames.Ui.ProgressBarFillBorder, BarFillSize);
        var bar = barObject.AddComponent<SimpleProgressBar>();
        bar.Mask = mask.Transform;
        // The mask must be assigned first. A share of 0.3 of the 5.6 unit fill is 1.68 units, so
        // the green runs from x -5.2 to about -3.52.
        bar.RefreshTick(BarShare, 1f);
    }

    private static void BuildRadio(GameObject ui)
    {
        // The group object stays at its parent's origin, so the values of RadioCentre can be used
        // unchanged as child positions.
        var groupObject = ui.AddChild("Radio");
        var group = groupObject.AddComponent<RadioGroup>();
        for (int i = 0; i < RadioCount; i++)
        {
            var button = Button<RadioButton>(groupObject, "Choice" + i, RadioCentre(i), SpriteNames.Ui.ButtonRound, RadioSize);
            button.Activated = Picture(button.GameObject, "Mark", SpriteNames.Ui.Star, RadioMarkSize, z: -0.1f).GameObject;
            // Every mark starts hidden, so a star can show only on a button that the group
            // activates.
            button.Activated.SetActive(false);
            group.RadioButtons.Add(button);
        }
        // Set once all buttons are in the list, because the value is an index into it: 1 picks the
        // middle button.
        group.Value = RadioPicked;
    }

    private static T Localized<T>(GameObject ui, string name, Vector3 at, Font font, string key) where T : LocalizationLabel, new()
    {
        var go = ui.AddChild(name, at);
        var localized = go.AddComponent<T>();
        // The label is in the list before the key is set, so the component has somewhere to write
        // the translated text.
        localized.Labels.Add(Line(go, font, LineFontSize, LineRect));
        localized.Key = key;
        return localized;
    }

    private static TextLabel Line(GameObject go, Font font, float size, Vector2 rect)
    {
        // Starts empty: the text comes later, from the caller or from a localization component.
        var label = go.AddCenteredLabel("", size, rect, TextColor);
        label.Font = font;
        label.WordWrap = false;
        return label;
    }

    /// <summary>A touchable control: box collider, touch item, press scale and, when given, its picture.</summary>
    private static T Button<T>(GameObject parent, string name, Vector3 at, string? sprite, Vector2? size = null) where T : AbstractButton, new()
    {
        var go = parent.AddChild(name, at);
        var box = size ?? ButtonSize;
        // The picture keeps its proportions inside the box while the collider takes the whole box,
        // so the touch area can be larger than the visible art.
        if (sprite != null) Picture(go, "Picture", sprite, box);
        go.AddComponent<BoxCollider>().Size = box;
        go.AddComponent<TouchItem>();
        go.AddComponent<PressScaleItem>();
        // The button component goes on last, when the collider, touch item and press scale are
        // already on the object for it to find.
        return go.AddComponent<T>();
    }

    /// <summary>A sprite scaled to fit a box, centred on its own child object.</summary>
    private static SpriteRenderer Picture(GameObject parent, string name, string sprite, Vector2 box, float z = 0f)
    {
        var renderer = parent.AddChild(name, new Vector3(0f, 0f, z)).AddComponent<SpriteRenderer>();
        renderer.Sprite = parent.World.Rendering.LoadSprite(sprite);
        var size = renderer.Sprite.Size;
        // The smaller ratio wins so that neither side leaves the box: a sprite of 3 by 2 units in
        // a box of 1.5 by 1.5 gives 0.5 and 0.75, so it is drawn at 1.5 by 1.
        float k = MathF.Min(box.X / size.X, box.Y / size.Y);
        renderer.Transform.LocalScale = new Vector3(k, k, 1f);
        return renderer;
    }

    /// <summary>Draws a picture 9-sliced at its box instead of scaled.</summary>
    private static void Sliced(SpriteRenderer renderer, float border, Vector2 box)
    {
        renderer.Sprite = renderer.Sprite!.WithBorder(border, border, border, border);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = box;
        // Picture has already scaled the object to fit. Left in place, that scale would multiply
        // Size: at 0.5 a frame 6 units wide would be drawn 3 wide.
        renderer.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The Russian table's text of a key, read from the shipped table.</summary>
    private static string RussianText(World world, string key) =>
        JObject.Parse(world.Resources.LoadText(RussianTable) ?? "{}")["TextValues"]?[key]?.ToString() ?? "";
}
