/*
 * Builds the main menu's objects and hands the ones that change at run time to
 * PlaceholderMenuController. The base build comes first, because the title page, corner buttons
 * and both choice pages hang on the interface root, camera and controller it returns. Only the
 * title page starts switched on; the unlocked group and the choice pages are built switched off.
 * Control then passes to the controller: its Start picks greeting or unlocked group, Play opens
 * the friend page or loads a saved level, and the friend page turns to the pizza page when its
 * step ends.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Ui;
using PizzaKitchen.Game.Ui.BackButtons;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>
/// The placeholder main menu: the game's name, a title page (a greeting, or the pizza a finished
/// cycle has unlocked with the count of cycles) with the play button, and the two choice pages.
/// </summary>
public sealed class PlaceholderMenuScene() : PlaceholderScene(LevelId.MainMenu)
{
    public const string TitlePageName = "TitlePage";
    public const string UnlockedName = "Unlocked";
    public const string FriendChoiceName = "FriendChoice";
    public const string PizzaChoiceName = "PizzaChoice";
    public const string SettingsButtonName = "SettingsButton";
    public const string CloseAppButtonName = "CloseAppButton";
    public const string GreetingKey = "Placeholder.Menu.Greeting";
    public const string PlayKey = "Placeholder.Button.Play";
    public const string NewPizzaKey = "Placeholder.Menu.NewPizza";
    /// <summary>
    /// The text under this key needs a "{0}", since PlaceholderCountLabel puts the number in with
    /// string.Format; without it the count would not appear.
    /// </summary>
    public const string CountKey = "Placeholder.Menu.Count";
    public const string FriendChoiceKey = "Placeholder.Choice.Friend";
    public const string PizzaChoiceKey = "Placeholder.Choice.Pizza";

    private static readonly Vector3 MenuTitlePosition = new(0f, 3.1f, 0f);
    private static readonly Vector3 GreetingPosition = new(0f, 1.7f, 0f);
    private static readonly Vector2 LineRect = new(8f, 0.8f);
    private const float LineFontSize = 52f;
    private const float NameFontSize = 64f;

    /// <summary>
    /// Relative to the greeting, not the page: the greeting sits at y 1.7, so the pizza lands at
    /// 1.7 - 1.7 = 0, the middle of the page.
    /// </summary>
    private static readonly Vector3 GreetingPizzaPosition = new(0f, -1.7f, 0f);
    private static readonly Vector2 GreetingPizzaBox = new(2.2f, 2.2f);
    private static readonly Vector3 UnlockedPicturePosition = new(-2.2f, 0.2f, 0f);
    private static readonly Vector2 UnlockedPictureBox = new(2.8f, 2.8f);
    private static readonly Vector3 NewPizzaPosition = new(1.8f, 1.0f, 0f);
    private static readonly Vector3 UnlockedNamePosition = new(1.8f, 0.2f, 0f);
    private static readonly Vector3 CountPosition = new(1.8f, -0.6f, 0f);
    /// <summary>
    /// Centred at x 1.8 and 5.2 wide, the lines run from -0.8 to 4.4; the picture, centred at -2.2
    /// and 2.8 wide, ends at -0.8, so the two touch but do not overlap. Change them together.
    /// </summary>
    private static readonly Vector2 UnlockedLineRect = new(5.2f, 0.8f);
    private static readonly Vector2 SparkleBox = new(0.7f, 0.7f);
    /// <summary>
    /// Placed by the picture's corners: its box spans x -3.6 to -0.8 and y -1.2 to 1.6, so one star
    /// sits at the upper left and the other at the lower right. The z of -0.1 brings them nearer to
    /// the camera than the picture.
    /// </summary>
    private static readonly Vector3[] Sparkles = [new(-3.7f, 1.4f, -0.1f), new(-0.8f, -0.9f, -0.1f)];

    private static readonly Vector3 ChoiceHeadingPosition = new(0f, 1.8f, 0f);
    private static readonly Vector3 ChoicePicturePosition = new(0f, -0.4f, 0f);
    private static readonly Vector2 ChoicePictureBox = new(3.2f, 3.2f);
    private static readonly Vector3 ChoiceNamePosition = new(0f, -2.6f, 0f);

    protected override string TitleKey => "Common.AppName";
    protected override string SubtitleKey => "";
    protected override Vector3 TitleAt => MenuTitlePosition;

    public override void Build(SceneRoot root)
    {
        var parts = Build<PlaceholderMenuController>(root);
        var menu = parts.Controller;
        var ui = parts.UiRoot.GameObject;
        var color = PlaceholderControls.TextColor;

        var page = menu.TitlePage = ui.AddChild(TitlePageName);
        menu.Greeting = page.AddChild("Greeting", GreetingPosition);
        PlaceholderControls.Label(menu.Greeting, GreetingKey, LineFontSize, LineRect, color);
        PlaceholderControls.Breathing(menu.Greeting.AddChild("Pizza", GreetingPizzaPosition))
            .AddPicture("Picture", SpriteNames.Pizza(PizzaId.Margarita), GreetingPizzaBox);

        var unlocked = menu.Unlocked = page.AddChild(UnlockedName);
        // Off until the controller's Start has set the picture, the name key and the count and
        // then switches the group on; the labels take their keys at that moment. When no pizza was
        // unlocked it stays off and the greeting shows.
        unlocked.SetActive(false);
        var picture = PlaceholderControls.Breathing(unlocked.AddChild("Pizza", UnlockedPicturePosition));
        menu.UnlockedPicture = picture.AddPicture("Picture", SpriteNames.Pizza(PizzaId.Margarita), UnlockedPictureBox);
        foreach (var at in Sparkles) unlocked.AddChild("Sparkle", at).AddPicture("Star", SpriteNames.Ui.Star, SparkleBox);
        PlaceholderControls.Label(unlocked.AddChild("NewPizza", NewPizzaPosition), NewPizzaKey, LineFontSize, UnlockedLineRect, color);
        menu.UnlockedName = PlaceholderControls.Label(unlocked.AddChild("PizzaName", UnlockedNamePosition), PlaceholderPizzaChoice.NameKeyPrefix + PizzaId.Margarita, NameFontSize, UnlockedLineRect, color);
        var count = unlocked.AddChild("Count", CountPosition);
        var countLabel = count.AddCenteredLabel("", LineFontSize, UnlockedLineRect, color);
        countLabel.Font = root.World.Rendering.LoadFont(FontNames.Rounded);
        // Setting Count while the group is off only stores the number, because the setter
        // refreshes an active label only.
        menu.CountLabel = countLabel.AddLocalization<PlaceholderCountLabel>(CountKey);

        // A child of the title page, so it goes away with the page when a choice opens and Play
        // cannot be pressed again during a choice.
        MainButton<UniversalButton>(page, PlayKey).Actions.Add(menu.Play);
        var settings = PlaceholderControls.IconButton<PopupOpenButton>(page, SettingsButtonName, Vector3.Zero, SpriteNames.Ui.Gear);
        settings._popupId = PopupId.Settings;
        Anchor(settings.GameObject, parts.Camera, AnchorPoint.UpperRight, RightCornerInset);
        // Hung on the interface root rather than the title page, so unlike the settings button it
        // stays when a choice page opens.
        var quit = PlaceholderControls.IconButton<CloseAppButton>(ui, CloseAppButtonName, Vector3.Zero, SpriteNames.Ui.ButtonClose);
        Anchor(quit.GameObject, parts.Camera, AnchorPoint.UpperLeft, CornerInset);
        parts.BackButtons.CloseAppButton = quit.GetComponent<TouchItem>();

        menu.FriendChoice = Choice<PlaceholderFriendChoice>(ui, FriendChoiceName, FriendChoiceKey,
            SpriteNames.Friend(FriendId.Wolfes), PlaceholderFriendChoice.NameKeyPrefix + FriendId.Wolfes);
        menu.PizzaChoice = Choice<PlaceholderPizzaChoice>(ui, PizzaChoiceName, PizzaChoiceKey,
            SpriteNames.Pizza(PizzaId.Margarita), PlaceholderPizzaChoice.NameKeyPrefix + PizzaId.Margarita);
        // Needed before a page first opens: the friend page ends its step by calling
        // Menu.OpenPizzaChoice.
        menu.FriendChoice.Menu = menu.PizzaChoice.Menu = menu;
    }

    /// <summary>
    /// Makes one choice page with its heading, picture and name label; the sprite and name given
    /// here are replaced by the actual pick each time the page opens.
    /// </summary>
    private static T Choice<T>(GameObject ui, string name, string headingKey, string sprite, string nameKey) where T : PlaceholderChoice, new()
    {
        var page = ui.AddChild(name);
        // Must come before the component is added: PlaceholderChoice starts its step in OnEnable,
        // so on an active page the step would begin while the scene is being built, with Picture,
        // NameLabel and Menu still unset.
        page.SetActive(false);
        var color = PlaceholderControls.TextColor;
        PlaceholderControls.Label(page.AddChild("Heading", ChoiceHeadingPosition), headingKey, LineFontSize, LineRect, color);
        var body = PlaceholderControls.Breathing(page.AddChild("Pick", ChoicePicturePosition));
        var choice = page.AddComponent<T>();
        choice.Picture = body.AddPicture("Picture", sprite, ChoicePictureBox);
        choice.NameLabel = PlaceholderControls.Label(page.AddChild("Name", ChoiceNamePosition), nameKey, NameFontSize, LineRect, color);
        return choice;
    }
}
