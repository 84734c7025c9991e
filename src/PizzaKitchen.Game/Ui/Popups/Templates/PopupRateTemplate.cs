/*
 * Builds the rate popup with two pages in one window, of which only the first is active at the
 * start. Page one carries the smiles and page two the feedback title and the send button. The
 * popup gets both pages and the smiles in its lists, and the smiles and the send button get the
 * popup back, so a press can reach it. The close button belongs to the window, so it outlasts a
 * change of page.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Ui.Animators;
using PizzaKitchen.Game.Ui.Popups.Rate;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>
/// The rate popup: the question over three breathing smiles (sad first: it asks what to do
/// better; the happy ones go to the store); the second page asks what to do better and has the send
/// button. The close button grows in after a moment.
/// </summary>
public static class PopupRateTemplate
{
    public const string TitleKey = "Popup.Rate.Title";
    public const string FeedbackTitleKey = "Popup.Rate.Feedback.Title";
    public const string SmileNamePrefix = "Smile";
    public const string SendName = "SendButton";
    public const string CloseName = "CloseButton";
    public const string Page2Name = "Page2";
    public static readonly string[] Voices = ["v_Popup.Rate.1"];
    /// <summary>
    /// The order matters: the index becomes the object's name, its place from left to right and its
    /// position in the popup's Smiles list.
    /// </summary>
    public static readonly string[] SmileSprites = [ServiceSprites.SmileSad, ServiceSprites.SmileHappy, ServiceSprites.SmileLove];

    private static readonly Vector2 FrameSize = new(11f, 7.6f);
    private static readonly Vector3 TitlePosition = new(0f, 2.6f, -0.2f);
    private static readonly Vector2 TitleRect = new(9f, 1.1f);
    private const float SmileY = -0.2f;
    private const float SmileSpacing = 3.2f;
    /// <summary>Under the 2.56 units the smiles are baked at.</summary>
    private const float SmileSize = 2.3f;
    private static readonly Vector3 SendPosition = new(0f, -2.5f, -0.3f);
    private const float SendSize = 1.6f;
    private static readonly Vector3 ClosePosition = new(5.05f, 3.35f, -0.4f);
    private const float CloseDelay = 1.5f;
    private const float Breathe = 1.05f;

    public static readonly Template Template = new("PopupRate", root =>
    {
        var popup = root.AddComponent<PopupRate>();
        popup.StartVoiceKeys.AddRange(Voices);
        var window = root.AddChild("Window");
        popup.Window = window.Transform;
        popup.IsShowSound = true;
        popup.IsHideSound = true;
        PopupParts.Frame(window, Vector3.Zero, FrameSize);

        var page1 = window.AddChild("Page1");
        popup.Page1.Add(page1.Transform);
        PopupParts.Text(page1, "Title", TitleKey, TitlePosition, TitleRect, PopupParts.TitleFontSize, PopupParts.TitleColor);
        for (int i = 0; i < SmileSprites.Length; i++)
        {
            // Subtracting 1 centres exactly three smiles, at x -3.2, 0 and 3.2. A fourth would
            // land at 6.4, past the frame's half width of 5.5.
            var smile = PopupParts.Button<PopupRateButton>(page1, SmileNamePrefix + i, SmileSprites[i],
                new Vector3((i - 1) * SmileSpacing, SmileY, -0.3f), SmileSize);
            smile.Popup = popup;
            popup.Smiles.Add(smile);
            // Child 0 is the face, the one child Button adds. Pulsing it leaves the root's scale
            // to the press squeeze and the touch circle unchanged.
            var pulse = smile.Transform.Children[0].GameObject.AddComponent<PulsingItem>();
            // The target multiplies the face's present scale because Picture has already scaled it
            // to size. A sprite 2.56 high stands at about 0.898 and so breathes up to about 0.943;
            // a bare 1.05 would ignore that fit.
            pulse.TargetScale = pulse.Transform.LocalScale * new Vector3(Breathe, Breathe, 1f);
        }

        var page2 = window.AddChild(Page2Name);
        popup.Page2.Add(page2.Transform);
        PopupParts.Text(page2, "Title", FeedbackTitleKey, TitlePosition, TitleRect, PopupParts.TitleFontSize, PopupParts.TitleColor);
        PopupParts.Button<PopupRateSendButton>(page2, SendName, SpriteNames.Ui.ButtonOk, SendPosition, SendSize).Popup = popup;
        // Both pages put their titles in the same place, so they would overlap if the second were
        // left active.
        page2.SetActive(false);

        var close = PopupParts.Button<PopupCloseButton>(window, CloseName, SpriteNames.Ui.ButtonClose, ClosePosition, PopupParts.CloseButtonSize);
        popup.CloseButton = close.Transform;
        popup.CloseButtonShowTime = CloseDelay;
    });
}
