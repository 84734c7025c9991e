/*
 * Builds the reminder popup: a framed window with a swinging bell, a question and two answer
 * buttons. The popup component on the root gets the voice keys and the window's transform, and the
 * rest hangs under that window. Each answer is a button component of its own type, so the template
 * wires no callbacks.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Ui.Animators;
using PizzaKitchen.Game.Ui.Popups.Push;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>The reminder question: a swinging bell, the question for the parents, and the red cross and the green check.</summary>
public static class PopupPushTemplate
{
    public const string TitleKey = "Popup.Push.Title";
    public const string SubmitName = "SubmitButton";
    public const string RefusalName = "RefusalButton";
    public static readonly string[] Voices = ["v_Popup.Push.1"];

    private static readonly Vector2 FrameSize = new(9.8f, 7.4f);
    private static readonly Vector3 BellPosition = new(0f, 1.35f, -0.2f);
    private const float BellSize = 2.4f;
    private const float BellSwing = 12f;
    private static readonly Vector3 TitlePosition = new(0f, -0.75f, -0.2f);
    private static readonly Vector2 TitleRect = new(8.6f, 1.5f);
    /// <summary>
    /// The two answers mirror each other around the middle, refusal on the left, with 2.2 free
    /// between their edges.
    /// </summary>
    private static readonly Vector3 RefusalPosition = new(-1.9f, -2.55f, -0.3f);
    private static readonly Vector3 SubmitPosition = new(1.9f, -2.55f, -0.3f);
    private const float AnswerSize = 1.6f;

    public static readonly Template Template = new("PopupPush", root =>
    {
        var popup = root.AddComponent<PopupPush>();
        popup.StartVoiceKeys.AddRange(Voices);
        var window = root.AddChild("Window");
        popup.Window = window.Transform;
        popup.IsShowSound = true;
        popup.IsHideSound = true;
        PopupParts.Frame(window, Vector3.Zero, FrameSize);
        var bell = PopupParts.Picture(window, "Bell", ServiceSprites.Bell, BellPosition, BellSize);
        // The swing sits on the bell's own object, so the frame and the text beside it keep still.
        var swing = bell.GameObject.AddComponent<SwingingItem>();
        swing.Swing = BellSwing;
        // The question takes the body size as its upper limit, and the label may shrink to the
        // caption size to fit its rectangle.
        PopupParts.Text(window, "Title", TitleKey, TitlePosition, TitleRect, PopupParts.BodyFontSize, PopupParts.TitleColor);
        // The cross here is an answer, not a plain PopupCloseButton, though it uses the same
        // picture.
        PopupParts.Button<RefusalPushRequestButton>(window, RefusalName, SpriteNames.Ui.ButtonClose, RefusalPosition, AnswerSize);
        PopupParts.Button<SubmitPushRequestButton>(window, SubmitName, SpriteNames.Ui.ButtonOk, SubmitPosition, AnswerSize);
    });
}
