using System.Globalization;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.ParentalControl;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>
/// The gate panel: a dimmed screen that takes every tap, and on it the popups' frame with the
/// title, the question naming three digits, the digits 0 to 9 in two rows of round buttons (a
/// picked one turns green) and the close button in the corner. It looks as the gate popup does, a
/// little larger because the view's canvas is 1152 units high where the popups' screen is 1080.
/// </summary>
public static partial class CrosspromoAdsViewTemplate
{
    public const string GateName = "ParentalControl";
    public const string GateDigitPrefix = "Digit";
    public const string GateCloseName = "Close";
    public const string GateQuestionName = "Question";
    public const string GateTitleName = "Title";
    public const string GateDimmerName = "Dimmer";

    // Nearer the camera than every ad view: a click-out of a full-screen ad asks above it.
    private static readonly Vector3 GatePosition = new(0f, 0f, -5f);
    private static readonly Color GateDimColor = new(0.12f, 0.1f, 0.16f, 0.6f);
    private static readonly Vector2 GateFrameSize = new(11.2f, 7.4f);
    private const float GateSideMargin = 0.4f;
    private static readonly Vector3 GateTitlePosition = new(0f, 2.55f, -0.1f);
    private static readonly Vector2 GateTitleRect = new(9f, 1.05f);
    private static readonly Vector3 GateQuestionPosition = new(0f, 1.4f, -0.1f);
    private static readonly Vector2 GateQuestionRect = new(9.6f, 1.05f);
    /// <summary>1.5 units is 140 pixels of the 1080-high screen: a finger's size.</summary>
    private const float GateDigitSize = 1.5f;
    private const float GateDigitSpacing = 1.9f;
    private const float GateFirstRowY = -0.1f;
    private const float GateSecondRowY = -2f;
    private static readonly Vector3 GateClosePosition = new(5.15f, 3.25f, -0.3f);
    private const float GateCloseSize = 1.33f;

    private static void BuildGate(CrosspromoAdsViewController controller, GameObject root)
    {
        var panel = Child(root, GateName, GatePosition);
        // Built switched off: its parts start listening only when the panel comes up.
        panel.SetActive(false);
        var dimmer = Child(panel, GateDimmerName);
        var dim = dimmer.AddComponent<ShapeRenderer>();
        dim.Kind = ShapeKind.Rectangle;
        dim.Size = Backdrop;
        dim.FillColor = GateDimColor;
        // Takes the taps beside the window, so the ad under the panel gets none.
        dimmer.AddComponent<BoxCollider>().Size = Backdrop;

        var window = Child(panel, "Window", new Vector3(0f, 0f, -0.1f));
        Scaled(controller, window.Transform, GateFrameSize.X + 2f * GateSideMargin);
        var body = Child(window, "Body");
        var frame = Child(body, "Frame").AddComponent<SpriteRenderer>();
        frame.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.PopupFrame)
            .WithBorder(SpriteNames.Ui.PopupFrameBorder, SpriteNames.Ui.PopupFrameBorder, SpriteNames.Ui.PopupFrameBorder, SpriteNames.Ui.PopupFrameBorder);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = GateFrameSize;

        var title = GateLabel(body, GateTitleName, GateTitlePosition, GateTitleRect, PanelLook.TitleFontSize, PanelLook.TitleColor);
        var question = GateLabel(body, GateQuestionName, GateQuestionPosition, GateQuestionRect, PanelLook.BodyFontSize, PanelLook.TextColor);
        question.GameObject.AddComponent<ParentalControlQuestionLabel>().Label = question;

        var view = panel.AddComponent<VornParentalControlView>();
        view.ViewController = controller;
        view.Title = title;
        view.Body = body.Transform;
        view.Dimmer = dim;
        view.DimAlpha = GateDimColor.A;
        controller.ParentalControlView = view;
        for (int digit = 0; digit < 10; digit++)
        {
            int column = digit % 5;
            float y = digit < 5 ? GateFirstRowY : GateSecondRowY;
            view.Digits.Add(GateDigit(controller, view, body, digit, new Vector3((column - 2) * GateDigitSpacing, y, -0.2f)));
        }
        SpriteButton(controller, body, GateCloseName, SpriteNames.Ui.ButtonClose, GateClosePosition, GateCloseSize, view.CloseClick);
    }

    private static TextLabel GateLabel(GameObject parent, string name, Vector3 position, Vector2 rect, float fontSize, Color color)
    {
        var label = Child(parent, name, position).AddCenteredLabel("", fontSize, rect, color);
        label.Font = parent.World.Rendering.LoadFont(FontNames.Rounded);
        label.AutoSize = true;
        label.MinFontSize = PanelLook.CaptionFontSize;
        label.MaxFontSize = fontSize;
        return label;
    }

    private static VornParentalControlView.Digit GateDigit(CrosspromoAdsViewController controller, VornParentalControlView view, GameObject parent,
        int digit, Vector3 position)
    {
        var go = Child(parent, GateDigitPrefix + digit, position);
        go.AddComponent<CircleCollider>().Radius = GateDigitSize / 2f;
        var button = go.AddComponent<ViewButton>();
        controller.Buttons.Add(button);
        var face = GateFace(go, "Face", SpriteNames.Ui.ButtonRound);
        var picked = GateFace(go, "FacePicked", SpriteNames.Ui.ButtonRoundPicked);
        var label = Child(go, "Label", new Vector3(0f, 0.04f, -0.1f)).AddCenteredLabel(digit.ToString(CultureInfo.InvariantCulture),
            PanelLook.DigitFontSize, new Vector2(GateDigitSize, GateDigitSize) * 0.8f, Color.White);
        label.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        var entry = new VornParentalControlView.Digit(digit, button, face, picked);
        button.OnClick = () => view.DigitClick(entry);
        entry.SetPicked(false);
        return entry;
    }

    private static GameObject GateFace(GameObject digit, string name, string sprite)
    {
        var face = Child(digit, name).AddComponent<SpriteRenderer>();
        face.Sprite = digit.World.Rendering.LoadSprite(sprite);
        float scale = AbstractCrosspromoImageView.Fit(face.Sprite, new Vector2(GateDigitSize, GateDigitSize));
        face.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return face.GameObject;
    }
}
