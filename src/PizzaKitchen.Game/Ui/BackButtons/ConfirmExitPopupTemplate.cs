/*
 * Builds the exit confirmation window in code and registers it under the popup path. Register
 * hands over the template, whose Build makes a root carrying the popup component and one Window
 * child holding the frame, the question and the two answer buttons. Button assembles what both
 * answers share, and the caller then adds the component that decides what a click does. Objects
 * made through Child are put on the popup layer.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>The exit confirmation's template (scene data): a framed window with the question, a green yes and a red no.</summary>
public static class ConfirmExitPopupTemplate
{
    public const string Path = PopupTemplates.ExitConfirm;
    public const string QuestionKey = "Popup.ExitConfirm.Question";
    /// <summary>Asked where yes would lead (the menu itself): the question is the quit question, and yes quits.</summary>
    public const string QuitQuestionKey = CloseAppButton.BodyKey;
    public const string YesKey = "Common.Button.Yes";
    public const string NoKey = "Common.Button.No";
    public const string YesName = "ExitConfirmYes";
    public const string NoName = "ExitConfirmNo";
    /// <summary>Where yes takes the player.</summary>
    public const LevelId ExitLevel = LevelId.MainMenu;

    private static readonly Vector2 FrameSize = new(10f, 6.4f);
    private static readonly Vector3 QuestionPosition = new(0f, 1.45f, -0.1f);
    /// <summary>
    /// Narrower than the frame: 8.6 of its 10 units, leaving 1.4 units of width for the margins.
    /// </summary>
    private static readonly Vector2 QuestionRect = new(8.6f, 2f);
    private const float QuestionFontSize = 72f;
    private static readonly Color TextColor = new(0.55f, 0.16f, 0.07f);
    /// <summary>
    /// Half the spacing, used once negated for yes and once as is for no, so the button centres lie
    /// exactly one Spacing apart.
    /// </summary>
    private const float ButtonX = AnswerButtonLook.Spacing / 2f;
    private const float ButtonY = -0.55f;

    public static readonly Template Template = new("ConfirmExitPopup", Build);

    /// <summary>Registers the template unless a test put its own at the path.</summary>
    public static void Register(World world)
    {
        // The first template registered at the path stays, so a replacement must be registered
        // before this call.
        if (!world.Templates.Has(Path)) world.Templates.Register(Path, Template);
    }

    private static void Build(GameObject root)
    {
        root.Layer = ProjectContextTemplates.PopupLayer;
        var window = Child(root, "Window", Vector3.Zero);
        var popup = root.AddComponent<ConfirmExitPopup>();
        // Frame, question and buttons all hang under this transform, so moving or scaling it
        // carries them together.
        popup.Window = window.Transform;
        popup.IsShowSound = true;
        popup.IsHideSound = true;

        var frame = window.AddComponent<SpriteRenderer>();
        var border = SpriteNames.Ui.PopupFrameBorder;
        frame.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.PopupFrame).WithBorder(border, border, border, border);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = FrameSize;

        var question = Child(window, "Question", QuestionPosition).AddCenteredLabel("", QuestionFontSize, QuestionRect, TextColor);
        question.WordWrap = true;
        var asked = question.AddLocalization<ConfirmExitQuestion>(QuestionKey);
        asked.QuitKey = QuitQuestionKey;
        // Must be the same level as the yes button's LevelId below: both compare it with the
        // current level, one to pick the quit question and the other to quit. If they differed,
        // the text could ask one thing and yes do another.
        asked.ExitLevel = ExitLevel;

        var yes = Button(window, YesName, new Vector3(-ButtonX, ButtonY, -0.2f), DialogAnswer.Yes, YesKey);
        var yesButton = yes.AddComponent<PopupExitConfirmYesButton>();
        yesButton.LevelId = ExitLevel;
        Button(window, NoName, new Vector3(ButtonX, ButtonY, -0.2f), DialogAnswer.No, NoKey).AddComponent<PopupCloseButton>();
    }

    private static GameObject Button(GameObject window, string name, Vector3 position, DialogAnswer answer, string captionKey)
    {
        var button = Child(window, name, position);
        // Child is passed as the factory so that objects the look creates through it also land on
        // the popup layer; the caption starts empty and gets its text from the localization key
        // below.
        var (look, caption) = AnswerButtonLook.Build(button, answer, "", Child);
        button.AddComponent<CircleCollider>().Radius = AnswerButtonLook.Radius;
        button.AddComponent<TouchItem>();
        button.AddComponent<PressScaleItem>().Target = look;
        caption.AddLocalization(captionKey);
        return button;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = parent.AddChild(name, position);
        child.Layer = ProjectContextTemplates.PopupLayer;
        return child;
    }
}
