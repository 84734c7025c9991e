/*
 * Builds the fullscreen language screen when the template's delegate is run on a root object. The
 * popup component goes on the root first, and is then handed what it drives: the backdrop in
 * MainBG, the stars in BgDecor and the panel in Elems. Frame, globe, title and buttons hang under
 * the panel, so they scale with it, while the backdrop and stars stay apart on the root. Each code
 * in Languages yields one button and runs through its object name, its text key and the code the
 * button carries.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>
/// The language screen: the globe, a title, and one wide button per shipped language with the
/// language's name in itself (no flags); the button of the language shown is green. Stars around
/// the frame fade in with the background; a close button closes the screen at once.
/// </summary>
public static class PopupLanguagesTemplate
{
    public const string TitleKey = "Popup.Languages.Title";
    public const string NameKeyPrefix = "Popup.Languages.Name.";
    public const string CloseName = "CloseButton";
    /// <summary>The languages the game ships, in the order of the language settings.</summary>
    public static readonly string[] Languages = ["en", "ru"];

    private static readonly Vector2 FrameSize = new(9.4f, 7.6f);
    private static readonly Vector3 GlobePosition = new(0f, 3.55f, -0.2f);
    private const float GlobeSize = 1.6f;
    private static readonly Vector3 TitlePosition = new(0f, 2.35f, -0.2f);
    private static readonly Vector2 TitleRect = new(8f, 1.1f);
    private const float FirstButtonY = 0.9f;
    private const float ButtonSpacing = 1.75f;
    private static readonly Vector2 ButtonSize = new(6f, 1.45f);
    private const float NameFontSize = 64f;
    private static readonly Vector3 ClosePosition = new(4.3f, 3.4f, -0.4f);
    /// <summary>
    /// These sit just outside the frame, whose half width is 4.7, so the panel does not cover their
    /// centres.
    /// </summary>
    private static readonly (Vector3 Position, float Size)[] DecorStars =
    [
        (new(-5.2f, 2.9f, -0.1f), 1f), (new(5.2f, -2.6f, -0.1f), 1.2f), (new(-5.1f, -3.1f, -0.1f), 0.7f), (new(5.4f, 1.9f, -0.1f), 0.6f),
    ];

    public static readonly Template Template = new("PopupLanguages", root =>
    {
        var popup = root.AddComponent<PopupLanguages>();
        popup.Settings.PopupType = PopupType.fullscreen;
        popup.MainBG.Add(PopupParts.Screen(root, PopupParts.ScreenColor));
        foreach (var (position, size) in DecorStars)
            popup.BgDecor.Add(PopupParts.Picture(root, "DecorStar", SpriteNames.Ui.Star, position, size));

        var panel = root.AddChild("Panel");
        // The panel starts at zero size, so its content stays invisible until something scales it
        // up; Elems gives the popup the transform to do that with.
        panel.Transform.LocalScale = Vector3.Zero;
        popup.Elems.Add(panel.Transform);
        PopupParts.Frame(panel, Vector3.Zero, FrameSize);
        PopupParts.Picture(panel, "Globe", SpriteNames.PopupIcons.Languages, GlobePosition, GlobeSize);
        PopupParts.Text(panel, "Title", TitleKey, TitlePosition, TitleRect, PopupParts.TitleFontSize, PopupParts.TitleColor);
        // Rows step down from 0.9 by 1.75, giving 0.9 and -0.85 with a gap of 0.3 between buttons.
        // A third would end at -3.325, inside the frame's lower edge of -3.8; a fourth would fall
        // outside.
        for (int i = 0; i < Languages.Length; i++) LanguageButton(panel, Languages[i], new Vector3(0f, FirstButtonY - i * ButtonSpacing, -0.3f));
        PopupParts.Button<PopupCloseButton>(panel, CloseName, SpriteNames.Ui.ButtonClose, ClosePosition, PopupParts.CloseButtonSize);
    });

    private static void LanguageButton(GameObject panel, string code, Vector3 position)
    {
        var go = panel.AddChild("Language." + code, position);
        go.AddComponent<BoxCollider>().Size = ButtonSize;
        go.AddComponent<TouchItem>();
        go.AddComponent<PressScaleItem>();
        var face = PopupParts.Sliced(go, "Face", SpriteNames.Ui.Panel, SpriteNames.Ui.PanelBorder, Vector3.Zero, ButtonSize);
        // The key is built from the code, as in "Popup.Languages.Name.ru", so a new language needs
        // a text under that key too.
        PopupParts.Text(go, "Name", NameKeyPrefix + code, new Vector3(0f, 0.05f, -0.1f), ButtonSize - new Vector2(0.6f, 0.3f), NameFontSize, PopupParts.TextColor);
        var button = go.AddComponent<LocalizationChangerButton>();
        button.LocalizationCode = code;
        // The tint wraps the face's renderer, so a colour set through StateSprite reaches the
        // plate and leaves the name's colour alone.
        var tint = go.AddComponent<RendererUniversalSprite>();
        tint.SpriteRenderer = face;
        button.StateSprite = tint;
    }
}
