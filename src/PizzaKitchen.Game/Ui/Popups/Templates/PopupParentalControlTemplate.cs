/*
 * Builds the parental gate popup: a window with a question, ten digit buttons and a way on that
 * has a locked and an unlocked look. The delegate only assembles objects and fills the lists the
 * components work with; checking the answer is left to those components. Digits are laid out by a
 * loop that calls Digit, which gives each button its number and its two faces. Everything visible
 * hangs under the window, whose transform the popup receives.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.ParentalControl;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>
/// The gate popup: the title, the question naming three digits, the digits 0 to 9 in two rows of
/// round buttons (a picked one turns green), and under them the way on, a padlock until the answer
/// is right and then the green check. The close button sits in the corner.
/// </summary>
public static class PopupParentalControlTemplate
{
    public const string TitleKey = "Popup.ParentalControl.Title";
    public const string DigitNamePrefix = "Digit";
    public const string TransitionName = "TransitionButton";
    public const string CloseName = "CloseButton";
    public const string QuestionName = "Question";

    private static readonly Vector2 FrameSize = new(10.4f, 8.4f);
    private static readonly Vector3 TitlePosition = new(0f, 3.15f, -0.2f);
    private static readonly Vector2 TitleRect = new(8.4f, 1f);
    private static readonly Vector3 QuestionPosition = new(0f, 2.05f, -0.2f);
    private static readonly Vector2 QuestionRect = new(9f, 1f);
    private const float DigitSize = 1.4f;
    /// <summary>
    /// With buttons 1.4 wide this leaves 0.35 between neighbours; the outer ones reach 4.2 from the
    /// middle, inside the frame's half width of 5.2.
    /// </summary>
    private const float DigitSpacing = 1.75f;
    private const float FirstRowY = 0.55f;
    private const float SecondRowY = -1.25f;
    private static readonly Vector3 TransitionPosition = new(0f, -3.0f, -0.3f);
    private const float TransitionSize = 1.5f;
    private static readonly Vector3 ClosePosition = new(4.75f, 3.75f, -0.4f);

    public static readonly Template Template = new("PopupParentControlAge", root =>
    {
        var popup = root.AddComponent<PopupParentalControlWindow>();
        var window = root.AddChild("Window");
        popup.Window = window.Transform;
        popup.IsShowSound = true;
        popup.IsHideSound = true;
        PopupParts.Frame(window, Vector3.Zero, FrameSize);
        PopupParts.Text(window, "Title", TitleKey, TitlePosition, TitleRect, PopupParts.TitleFontSize, PopupParts.TitleColor);
        // The question is built without PopupParts.Text, which would bind it to one localization
        // key. It starts empty and is handed to ParentalControlQuestionLabel, so the size range is
        // set here by hand.
        var question = window.AddChild(QuestionName, QuestionPosition).AddCenteredLabel("", PopupParts.BodyFontSize, QuestionRect, PopupParts.TextColor);
        question.Font = window.World.Rendering.LoadFont(FontNames.Rounded);
        question.AutoSize = true;
        question.MinFontSize = PopupParts.CaptionFontSize;
        question.MaxFontSize = PopupParts.BodyFontSize;
        question.GameObject.AddComponent<ParentalControlQuestionLabel>().Label = question;

        for (int digit = 0; digit < 10; digit++)
        {
            // Five digits fill a row, and column 2 is the middle. Digit 7 gets column 2 and the
            // second row, so it lands at x 0, y -1.25; digit 0 lands at x -3.5, y 0.55.
            int column = digit % 5;
            float y = digit < 5 ? FirstRowY : SecondRowY;
            Digit(window, digit, new Vector3((column - 2) * DigitSpacing, y, -0.3f));
        }

        var way = window.AddChild(TransitionName, TransitionPosition);
        way.AddComponent<CircleCollider>().Radius = TransitionSize * 0.5f;
        way.AddComponent<TouchItem>();
        way.AddComponent<PressScaleItem>();
        // Both pictures share one place and size and both are left active here, so which of them
        // shows depends on the button component working through its two lists.
        var open = PopupParts.Picture(way, "Open", SpriteNames.Ui.ButtonOk, Vector3.Zero, TransitionSize).GameObject;
        var locked = PopupParts.Picture(way, "Locked", SpriteNames.Ui.Lock, Vector3.Zero, TransitionSize).GameObject;
        var button = way.AddComponent<ParentalControlTransitionButton>();
        button.UnlockedObjects.Add(open);
        button.LockedObjects.Add(locked);

        var close = PopupParts.Button<PopupCloseButton>(window, CloseName, SpriteNames.Ui.ButtonClose, ClosePosition, PopupParts.CloseButtonSize);
        popup.CloseButton = close.Transform;
        popup.CloseButtonShowTime = 0f;
    });

    private static void Digit(GameObject window, int digit, Vector3 position)
    {
        // The digit goes in twice: here it is drawn on the label, and below it becomes the number
        // the button stands for. The picked face comes back inactive, so a button starts unpicked,
        // and the label is a separate child that stays visible when the faces swap.
        var (button, face, picked) = PopupParts.DigitButton<NumericParentalControlButton>(window, DigitNamePrefix + digit, digit, position, DigitSize);
        button.Number = digit;
        button.UnpickedObjects.Add(face);
        button.PickedObjects.Add(picked);
    }
}
