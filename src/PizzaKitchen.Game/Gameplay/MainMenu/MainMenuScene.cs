using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.BackButtons;
using PizzaKitchen.Game.Ui.Pages;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>
/// The main menu: a sunny meadow behind three pages. Page 0 is the title page (the heroine and her
/// companion, the dancing title, Play with the cycle strip of a saved cycle, settings, quit and the
/// parents' tablet); pages 1 and 2 are the friend and pizza carousels with the back arrow; page 3
/// is the chosen pizza's ingredient device with its connect button.
/// Positions are world units of the default camera (10 units tall).
/// </summary>
public sealed partial class MainMenuScene : SceneBuilder
{
    public const string TitlePageName = "TitlePage";
    public const string PlayButtonName = "PlayButton";
    public const string SettingsButtonName = "SettingsButton";
    public const string QuitButtonName = "QuitButton";
    public const string BackArrowName = "BackArrow";
    public const string TabletName = "Tablet";
    public const string TitleKey = "Common.AppName";
    public const string AppNameKey = "Menu.AppName";

    private static readonly Color SkyColor = new(0.62f, 0.86f, 0.98f);
    private const float UiZ = -1f;
    /// <summary>Covers the widest screen (2.17:1) at the camera's 10 units of height.</summary>
    private static readonly Vector2 BackgroundSize = new(22f, 12.4f);
    /// <summary>A warm veil over the meadow while a selection page is up, so the cards stand out.</summary>
    private static readonly Color DimmerColor = new(1f, 0.95f, 0.86f, 0f);

    // Title page.
    private const float PageShowTime = 0.8f, PageHideTime = 0.4f;
    private static readonly Vector3 TitleSlot = new(0f, 3.3f, UiZ);
    private static readonly Vector3 AppNameSlot = new(0f, 2.15f, UiZ);
    private static readonly Vector2 TitleRect = new(12f, 1.6f);
    private const float TitleFontSize = 150f;
    private static readonly Vector2 AppNameRect = new(10f, 0.8f);
    private const float AppNameFontSize = 56f;
    private static readonly Color TitleOutline = new(0.45f, 0.16f, 0.08f);
    private const float HeaderHideY = 4.5f;
    private static readonly Vector3 ZurlaSlot = new(-4.6f, -2.6f, 0f);
    private static readonly Vector3 GrolmSlot = new(4.7f, -2.75f, 0f);
    private const float CharacterScale = 1.15f;
    private const float CharacterHideX = 8f;
    private static readonly Vector3 PlayPosition = new(0f, -0.6f, UiZ);
    private const float PlaySize = 2.7f;
    // The strip stands one unit above its root (its slid-out place), so it shows just under Play.
    private static readonly Vector3 ResumeStripPosition = new(0f, -4.1f, UiZ);
    // Anchor offsets are in the interface's pixel units (100 per world unit).
    private static readonly Vector2 CornerInset = new(100f, -100f);
    private static readonly Vector2 RightCornerInset = new(-100f, -100f);
    private const float CornerButtonSize = 1.3f;
    /// <summary>Low in the corner, so that at 4:3 the closed tablet stays clear of the heroine's shadow.</summary>
    private static readonly Vector2 TabletAnchorOffset = new(175f, 20f);
    private static readonly List<string> TitleHintVoices = ["v_MainMenu.Tutor.1", "v_MainMenu.Tutor.2"];

    public override void Build(SceneRoot root)
    {
        var parts = SceneSkeleton.Build<MainMenuInstaller, MainMenuSceneController, MainMenuSceneUiController>(root, SkyColor);
        MusicPlayer.AddTo(parts.Controller.GameObject, LevelId.MainMenu);
        var ui = parts.UiRoot.GameObject;
        var background = ui.AddChild("Background", new Vector3(0f, 0f, 10f)).AddComponent<SpriteRenderer>();
        background.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Menu.Background);
        background.DrawMode = SpriteDrawMode.Sliced;
        background.Size = BackgroundSize;
        var dimmer = ui.AddChild("Dimmer", new Vector3(0f, 0f, 9f)).AddComponent<SpriteRenderer>();
        dimmer.Sprite = PopupParts.WhitePixel(root.World);
        dimmer.Color = DimmerColor;
        dimmer.Transform.LocalScale = new Vector3(BackgroundSize, 1f);

        var menu = parts.Controller.GameObject.AddComponent<MainMenuController>();
        var pages = parts.Controller.GameObject.AddComponent<PageControl>();
        menu.MainMenuPageControl = pages;
        ((MainMenuInstaller)parts.Installer).PageControl = pages;
        pages.UiInputLocker = InputLocker(ui, "PageSwitchLocker");

        var title = BuildTitlePage(ui, parts.Camera, pages, dimmer, parts.BackButtons);
        pages.Pages.Add(title);
        // On the title page, so it leaves with it; the lower-left corner is the parents' tablet.
        parts.UiController.AddCornerIcon(title.GameObject, parts.Camera, AnchorPoint.LowerRight);
        var back = Corner<MainMenuBackButton>(ui, BackArrowName, SpriteNames.Ui.ButtonBack, parts.Camera, AnchorPoint.UpperLeft, CornerInset);
        back.MmPageControl = pages;
        parts.BackButtons.MainMenuBackButton = back;
        var friends = BuildFriendPage(ui, pages);
        var pizzas = BuildPizzaPage(ui, back);
        pages.Pages.Add(friends.GetComponent<Page>()!);
        pages.Pages.Add(pizzas.GetComponent<Page>()!);
        pages.Pages.Add(BuildDevicePage(ui));
        pizzas.PageControl = pages;
        pizzas.DevicePage = MainMenuController.DevicePage;
        // Back from the device page undoes only the pizza choice: the friend stays chosen.
        back.PagesKeepingCycle.Add(MainMenuController.DevicePage);
        menu.Selectors.Add(friends);
        menu.Selectors.Add(pizzas);
    }

    private static MainMenuMainPage BuildTitlePage(GameObject ui, Camera camera, PageControl pages, SpriteRenderer dimmer, PelkoBackButtonInstaller backButtons)
    {
        var go = ui.AddChild(TitlePageName);
        var page = go.AddComponent<MainMenuMainPage>();
        page.ShowTime = PageShowTime;
        page.HideTime = PageHideTime;
        page.HiVoice = "";
        page.UiBlackScreen = dimmer;
        var hide = go.AddChild("HeaderHidePoint", new Vector3(0f, HeaderHideY, 0f));
        page.HeaderHideWP = hide.Transform;

        var titleSlot = go.AddChild("TitleSlot", TitleSlot);
        var titleObject = titleSlot.AddChild("Title", new Vector3(0f, HeaderHideY, 0f));
        var titleLabel = titleObject.AddCenteredLabel("", TitleFontSize, TitleRect, Color.White);
        titleLabel.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        titleLabel.RichText = true;
        var title = titleLabel.AddLocalization<MainMenuTitle>(TitleKey);
        MainMenuTitleLooks.Fill(title);
        page.Title = titleObject.Transform;
        var appSlot = go.AddChild("AppNameSlot", AppNameSlot);
        var appName = appSlot.AddChild("AppName", new Vector3(0f, HeaderHideY, 0f));
        var appLabel = appName.AddCenteredLabel("", AppNameFontSize, AppNameRect, TitleOutline);
        appLabel.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        appLabel.AddLocalization(AppNameKey);
        page.AppName = appName.Transform;

        page.Zurla = Character(go, "Zurla", CharacterTemplates.ZurlaPath, ZurlaSlot, -CharacterHideX, out var zurlaHide);
        page.ZurlaHidePoint = zurlaHide;
        page.Grolm = Character(go, "Grolm", CharacterTemplates.GrolmPath, GrolmSlot, CharacterHideX, out var grolmHide);
        page.GrolmHidePoint = grolmHide;

        var play = Button<PlayButton>(go, PlayButtonName, SpriteNames.Ui.ButtonPlay, PlayPosition, PlaySize);
        play.PageControl = pages;
        play.ResumeStrip = CycleProgressBarTemplate.Build(go.AddChild("ResumeStrip", ResumeStripPosition));
        play.ResumeLook = go.AddChild("ResumeLook", PlayPosition + new Vector3(0f, 0f, 0.1f));
        PopupParts.Picture(play.ResumeLook, "Glow", SpriteNames.Menu.BadgeOutline, Vector3.Zero, PlaySize * 1.6f);
        page.UiButtons.Add(play.Transform);

        var settings = Corner<PopupOpenButton>(go, SettingsButtonName, SpriteNames.Ui.Gear, camera, AnchorPoint.UpperRight, RightCornerInset);
        settings.PopupId = PopupId.Settings;
        page.UiButtons.Add(settings.Transform);
        var quit = Corner<CloseAppButton>(go, QuitButtonName, SpriteNames.Ui.ButtonClose, camera, AnchorPoint.UpperLeft, CornerInset);
        backButtons.CloseAppButton = quit.GetComponent<TouchItem>();
        page.UiButtons.Add(quit.Transform);

        var tablet = BuildTablet(go, camera);
        page.UiButtons.Add(tablet.Transform.Parent!);

        var startUp = go.AddComponent<StartUpController>();
        startUp.TutorVoices.AddRange(TitleHintVoices);
        return page;
    }

    private static Transform Character(GameObject page, string name, string template, Vector3 slot, float hideX, out Transform hidePoint)
    {
        var holder = page.AddChild(name + "Slot", slot);
        holder.Transform.LocalScale = new Vector3(CharacterScale, CharacterScale, 1f);
        hidePoint = holder.AddChild(name + "HidePoint", new Vector3(hideX, 0f, 0f)).Transform;
        var character = holder.AddChild(name, new Vector3(hideX, 0f, 0f));
        if (page.World.Templates.Get(template) is { } t) t.Build(character);
        else page.World.Log.Warning($"{nameof(MainMenuScene)}: no character template {template}.");
        return character.Transform;
    }

    /// <summary>A round picture button that breathes and squeezes when pressed.</summary>
    private static T Button<T>(GameObject parent, string name, string sprite, Vector3 position, float size) where T : AbstractButton, new()
    {
        var button = PopupParts.Button<T>(parent, name, sprite, position, size);
        // The face breathes for as long as it lives (the tween goes with its transform).
        button.Transform.Children[0].ScaleTo(BreatheScale, BreatheTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return button;
    }

    private const float BreatheScale = 1.04f, BreatheTime = 1.2f;

    private static T Corner<T>(GameObject parent, string name, string sprite, Camera camera, AnchorPoint point, Vector2 offset)
        where T : AbstractButton, new()
    {
        var button = PopupParts.Button<T>(parent, name, sprite, new Vector3(0f, 0f, UiZ), CornerButtonSize);
        var anchor = button.GameObject.AddComponent<CameraAnchor>();
        anchor.Anchor = point;
        anchor.AnchorOffset = offset;
        anchor.AnchorCamera = camera;
        return button;
    }

    /// <summary>A full-screen touch catcher in front of everything, off until something locks input.</summary>
    private static GameObject InputLocker(GameObject parent, string name)
    {
        var locker = parent.AddChild(name, new Vector3(0f, 0f, -8f));
        locker.AddComponent<BoxCollider>().Size = BackgroundSize;
        locker.AddComponent<TouchItem>();
        locker.SetActive(false);
        return locker;
    }
}
