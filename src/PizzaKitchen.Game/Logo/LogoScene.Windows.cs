/*
 * Builds the age, terms and consent windows and wires their buttons to the components that react
 * to them. Each builder starts from WindowFrame, fills the inner window with texts and buttons,
 * and returns the window component, which Build puts into the LogoController's list. A button
 * reaches its window through a reference set here, so one left unset fails only when it is tapped.
 * Positions are local to the frame's centre, and a smaller z lies nearer the viewer.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Network.Urls;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Logo.Age;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Logo;

/// <summary>The question windows of the logo scene, each a frame in the middle of the screen.</summary>
public sealed partial class LogoScene
{
    public const string AgeWindowName = "AgeWindow";
    /// <summary>
    /// The digit is appended, so the button of 7 is named "AgeDigit7".
    /// </summary>
    public const string AgeDigitPrefix = "AgeDigit";
    public const string AgeValueName = "AgeValue";
    public const string AgeAcceptName = "AgeAccept";
    public const string AgeResetName = "AgeReset";
    public const string TermsWindowName = "TermsWindow";
    public const string TermsAcceptName = "TermsAccept";
    public const string TermsLinkName = "TermsLink";
    public const string PrivacyLinkName = "PrivacyLink";
    public const string ConsentWindowName = "ConsentWindow";
    public const string AgeTitleKey = "Logo.Age.Title";
    public const string TermsTitleKey = "Logo.Terms.Title";
    public const string TermsBodyKey = "Logo.Terms.Body";
    public const string TermsLinkKey = "Logo.Terms.TermsLink";
    public const string PrivacyLinkKey = "Logo.Terms.PrivacyLink";
    public const string ConsentTitleKey = "Logo.Consent.Title";
    public const string ConsentAgreeKey = "Logo.Consent.Agree";
    public const string ConsentDisagreeKey = "Logo.Consent.Disagree";

    /// <summary>
    /// Nearer than the logo, which stands at -0.5, so a question covers it.
    /// </summary>
    private const float WindowZ = -2f;
    private static readonly Vector2 AgeFrameSize = new(9.6f, 8.8f);
    private static readonly Vector3 AgeTitlePosition = new(0f, 3.4f, -0.1f);
    private static readonly Vector2 TitleRectSize = new(8.4f, 1f);
    private static readonly Vector3 AgeValuePosition = new(0f, 2.1f, -0.1f);
    private static readonly Vector2 AgeValueSize = new(2.6f, 1.3f);
    private const float AgeValueFontSize = 90f;
    private const float DigitSize = 1.35f;
    /// <summary>
    /// Centre to centre: with buttons 1.35 wide this leaves gaps of 0.35, and five columns reach
    /// 3.4 + 0.675 = 4.075 to each side, inside the frame's half width of 4.8.
    /// </summary>
    private const float DigitSpacing = 1.7f;
    private const float DigitRow1 = 0.45f, DigitRow2 = -1.2f;
    private static readonly Vector3 AgeResetPosition = new(-2f, -3.05f, -0.2f);
    private static readonly Vector3 AgeAcceptPosition = new(2f, -3.05f, -0.2f);
    private const float PadButtonSize = 1.5f;
    /// <summary>
    /// White at 40% opacity: the off face keeps the picture's colours and only fades.
    /// </summary>
    private static readonly Color OffTint = new(1f, 1f, 1f, 0.4f);

    private static readonly Vector2 TextFrameSize = new(10.4f, 7.4f);
    private static readonly Vector3 TextTitlePosition = new(0f, 2.6f, -0.1f);
    private static readonly Vector3 TextBodyPosition = new(0f, 1.2f, -0.1f);
    private static readonly Vector2 TextBodyRect = new(9f, 1.6f);
    /// <summary>
    /// Two links centred at -2.35 and 2.35 leave a gap of 0.4 between them and end 4.5 from the
    /// middle, inside the text frame's half width of 5.2.
    /// </summary>
    private static readonly Vector2 LinkSize = new(4.3f, 1.25f);
    private const float LinkFontSize = 48f;
    private static readonly Vector3 TermsLinkPosition = new(-2.35f, -0.5f, -0.2f);
    private static readonly Vector3 PrivacyLinkPosition = new(2.35f, -0.5f, -0.2f);
    private static readonly Vector3 AcceptPosition = new(0f, -2.4f, -0.2f);
    private static readonly Vector3 YesPosition = new(1.6f, -1.2f, -0.2f);
    private static readonly Vector3 NoPosition = new(-1.6f, -1.2f, -0.2f);
    private const float AnswerSize = 1.6f;

    /// <summary>
    /// Wires the pad in one direction: digits and reset change the AgeInputView, its OnValueChanged
    /// switches the reset and accept buttons, and accept hands the value to the window to store.
    /// </summary>
    private static WindowVerifyAge BuildAgeWindow(GameObject ui)
    {
        var (holder, window) = WindowFrame(ui, AgeWindowName, AgeFrameSize);
        PopupParts.Text(window, "Title", AgeTitleKey, AgeTitlePosition, TitleRectSize, PopupParts.TitleFontSize, PopupParts.TitleColor);
        var valueBox = PopupParts.Sliced(window, AgeValueName, SpriteNames.Ui.Panel, SpriteNames.Ui.PanelBorder, AgeValuePosition, AgeValueSize);
        var valueLabel = SceneControls.PlainLabel(valueBox.GameObject.AddChild("Label", new Vector3(0f, 0.03f, -0.1f)), "", AgeValueFontSize, AgeValueSize * 0.9f, PopupParts.TextColor);
        // The view sits on the value box and is made before the buttons, because the digits, the
        // reset button and the window must all share this one instance.
        var view = valueBox.GameObject.AddComponent<AgeInputView>();
        view.ValueLabel = valueLabel;

        for (int digit = 0; digit < 10; digit++)
        {
            // Five columns centred on x = 0, with 0 to 4 above 5 to 9. For example, 7 gives (7 % 5
            // - 2) * 1.7 = 0 in the lower row, and 0 gives -3.4 in the upper one.
            var at = new Vector3((digit % 5 - 2) * DigitSpacing, digit < 5 ? DigitRow1 : DigitRow2, -0.2f);
            var (button, _, _) = PopupParts.DigitButton<AgeInputButton>(window, AgeDigitPrefix + digit, digit, at, DigitSize);
            button.AgeInputView = view;
            button.Number = digit;
        }

        var reset = StateButton<AgeResetButton>(window, AgeResetName, SpriteNames.Ui.ButtonBack, AgeResetPosition);
        // Needed before the button is enabled, since its OnEnable subscribes to the view and reads
        // whether it is empty.
        reset.AgeInputView = view;
        var accept = StateButton<AgeAcceptButton>(window, AgeAcceptName, SpriteNames.Ui.ButtonOk, AgeAcceptPosition);
        var age = holder.AddComponent<WindowVerifyAge>();
        age.Window = window;
        age.AgeInputView = view;
        age.AgeAcceptButton = accept;
        // The window and its accept button refer to each other, so the button is built first and
        // this link is closed last.
        accept.WindowVerifyAge = age;
        return age;
    }

    /// <summary>
    /// The component is added before the content because the accept button has to point at it; that
    /// button calls End, which hides the window and lets the sequence go on.
    /// </summary>
    private static WindowsTermsOfUse BuildTermsWindow(GameObject ui)
    {
        var (holder, window) = WindowFrame(ui, TermsWindowName, TextFrameSize);
        var terms = holder.AddComponent<WindowsTermsOfUse>();
        terms.Window = window;
        PopupParts.Text(window, "Title", TermsTitleKey, TextTitlePosition, TitleRectSize, PopupParts.TitleFontSize, PopupParts.TitleColor);
        PopupParts.Text(window, "Body", TermsBodyKey, TextBodyPosition, TextBodyRect, PopupParts.BodyFontSize, PopupParts.TextColor);
        Link<TermsOfUseUrlButtonCheckButton>(window, TermsLinkName, TermsLinkPosition, TermsLinkKey);
        Link<PrivacyPolicyUrlButtonCheckInternet>(window, PrivacyLinkName, PrivacyLinkPosition, PrivacyLinkKey);
        PopupParts.Button<ButtonAccept>(window, TermsAcceptName, SpriteNames.Ui.ButtonOk, AcceptPosition, AnswerSize).LogoWindow = terms;
        return terms;
    }

    /// <summary>
    /// One window with three pages: the question with its two answers, and a result page for each
    /// answer. The pages lie in the same place, so they must not be seen together; the component
    /// gets them through its three lists.
    /// </summary>
    private static WindowAskForConsent BuildConsentWindow(GameObject ui)
    {
        var (holder, window) = WindowFrame(ui, ConsentWindowName, TextFrameSize);
        var consent = holder.AddComponent<WindowAskForConsent>();
        consent.Window = window;

        var start = window.AddChild("StartPage");
        // The question takes the place of a body text, so the result texts appear where it stood.
        PopupParts.Text(start, "Title", ConsentTitleKey, TextBodyPosition, TextBodyRect, PopupParts.BodyFontSize, PopupParts.TitleColor);
        Answer(start, "Yes", SpriteNames.Ui.ButtonOk, YesPosition, true, consent);
        Answer(start, "No", SpriteNames.Ui.ButtonClose, NoPosition, false, consent);
        consent.StartPageObjs.Add(start);
        consent.AgreePageObjs.Add(ResultPage(window, "AgreePage", ConsentAgreeKey, consent));
        consent.DisagreePageObjs.Add(ResultPage(window, "DisagreePage", ConsentDisagreeKey, consent));
        return consent;
    }

    /// <summary>
    /// Both result pages differ only in name and text: the accept button of either one ends the
    /// consent window.
    /// </summary>
    private static GameObject ResultPage(GameObject window, string name, string key, AbstractLogoWindow consent)
    {
        var page = window.AddChild(name);
        PopupParts.Text(page, "Text", key, TextBodyPosition, TextBodyRect, PopupParts.BodyFontSize, PopupParts.TextColor);
        PopupParts.Button<ButtonAccept>(page, "Accept", SpriteNames.Ui.ButtonOk, AcceptPosition, AnswerSize).LogoWindow = consent;
        return page;
    }

    /// <summary>
    /// The button only carries its answer, and a tap passes it to ConsentGetResult; the page itself
    /// is not needed by the button.
    /// </summary>
    private static void Answer(GameObject page, string name, string sprite, Vector3 at, bool result, WindowAskForConsent consent)
    {
        var button = PopupParts.Button<ButtonConsentResult>(page, name, sprite, at, AnswerSize);
        button.Window = consent;
        button.Result = result;
    }

    /// <summary>The holder (always active, it carries the window's component) and the window it shows and hides.</summary>
    private static (GameObject Holder, GameObject Window) WindowFrame(GameObject ui, string name, Vector2 frameSize)
    {
        var holder = ui.AddChild(name, new Vector3(0f, 0f, WindowZ));
        var window = holder.AddChild("Window");
        PopupParts.Frame(window, Vector3.Zero, frameSize);
        return (holder, window);
    }

    /// <summary>
    /// Gives a button its two faces from one picture. Both exist side by side until the first
    /// SetState: the reset button calls it when enabled, the accept button gets it from the
    /// window's Awake.
    /// </summary>
    private static T StateButton<T>(GameObject window, string name, string sprite, Vector3 at) where T : AgeStateButton, new()
    {
        var button = PopupParts.Button<T>(window, name, sprite, at, PadButtonSize);
        // Relies on PopupParts.Button putting the face first among the children; another child at
        // index 0 would be toggled in its stead.
        button.Active = button.Transform.Children[0].GameObject;
        var off = PopupParts.Picture(button.GameObject, "FaceOff", sprite, Vector3.Zero, PadButtonSize);
        off.Color = OffTint;
        button.Inactive = off.GameObject;
        return button;
    }

    private static void Link<T>(GameObject window, string name, Vector3 at, string key) where T : AbstractOpenUrlButton, new()
    {
        var button = SceneControls.TextButton<T>(window, name, at, LinkSize, key, LinkFontSize);
        // The label is created inside TextButton, so it can be looked up only after that call.
        button.Label = button.GetComponentInChildren<TextLabel>();
    }
}
