/*
 * Builds both windows from code through one shared method, which lays out the frame, picture, text
 * and close button and fills in the popup's scene data. Each template first adds its own popup
 * component and voice, then passes the picture and text key that set the two apart. The parts hang
 * under a single moving child, so the popup's slide carries them together.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>
/// The two small information windows (no video yet, no internet): a frame with a big picture, a
/// line of text for the parents and a close button in the corner. A turning star on the video
/// window says "wait".
/// </summary>
public static class InfoWindowTemplate
{
    public const string AdsTextKey = "Popup.AdsUnavailable.Body";
    public const string InternetTextKey = "Popup.InternetUnavailable.Body";
    public static readonly string[] AdsVoices = ["v_Popup.AdsUnavailable.1"];
    public static readonly string[] InternetVoices = ["v_Popup.InternetUnavailable.1"];

    private static readonly Vector2 FrameSize = new(9.6f, 6.6f);
    private static readonly Vector3 PicturePosition = new(0f, 1.1f, -0.1f);
    private const float PictureSize = 2.6f;
    private static readonly Vector3 WaitStarPosition = new(2.1f, 2.1f, -0.2f);
    private const float WaitStarSize = 1f;
    private static readonly Vector3 TextPosition = new(0f, -1.65f, -0.1f);
    /// <summary>
    /// At 8.2 wide in a 9.6 frame, the centred text keeps a 0.7 margin on either side.
    /// </summary>
    private static readonly Vector2 TextRect = new(8.2f, 2f);
    /// <summary>
    /// The frame reaches 4.8 by 3.3 from its centre, so the button's centre sits 0.4 inside both
    /// edges of the corner.
    /// </summary>
    private static readonly Vector3 ClosePosition = new(4.4f, 2.9f, -0.3f);
    /// <summary>Information windows close at once: nothing here needs the child to wait.</summary>
    private const float CloseDelay = 0f;

    public static readonly Template AdsUnavailable = new("PopupAdsUnavailable", root =>
    {
        var popup = root.AddComponent<PopupAdsUnavailable>();
        // The keys are copied into the popup's own list, so a change to that list leaves the
        // shared array alone.
        popup.StartVoiceKeys.AddRange(AdsVoices);
        var window = Build(root, popup, SpriteNames.PopupIcons.Video, AdsTextKey);
        // Added to the returned window, not to the root, so the star slides along with the rest.
        PopupParts.Picture(window, "WaitStar", SpriteNames.Ui.Star, WaitStarPosition, WaitStarSize).GameObject.AddComponent<Animators.RotatingItem>();
    });

    public static readonly Template InternetUnavailable = new("PopupInternetConnectionUnavailable", root =>
    {
        var popup = root.AddComponent<PopupInternetConnectionUnavailable>();
        popup.StartVoiceKeys.AddRange(InternetVoices);
        Build(root, popup, SpriteNames.PopupIcons.NoSignal, InternetTextKey);
    });

    private static GameObject Build(GameObject root, PopupScreenWindow popup, string picture, string textKey)
    {
        var window = root.AddChild("Window");
        // The show and hide moves act on this transform; a part added to the root instead would
        // stay behind.
        popup.Window = window.Transform;
        popup.IsShowSound = true;
        popup.IsHideSound = true;
        PopupParts.Frame(window, Vector3.Zero, FrameSize);
        var pulse = PopupParts.Picture(window, "Picture", picture, PicturePosition, PictureSize).GameObject.AddComponent<Animators.PulsingItem>();
        // The target is relative to the scale the picture already has: a scale of 2 pulses towards
        // 2.12, with z unchanged. A fixed target would ignore the picture's fitted size.
        pulse.TargetScale = pulse.Transform.LocalScale * new Vector3(1.06f, 1.06f, 1f);
        PopupParts.Text(window, "Text", textKey, TextPosition, TextRect, PopupParts.BodyFontSize, PopupParts.TextColor);
        var close = PopupParts.Button<PopupCloseButton>(window, "CloseButton", SpriteNames.Ui.ButtonClose, ClosePosition, PopupParts.CloseButtonSize);
        popup.CloseButton = close.Transform;
        popup.CloseButtonShowTime = CloseDelay;
        return window;
    }
}
