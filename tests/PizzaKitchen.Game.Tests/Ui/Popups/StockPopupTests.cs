/*
 * Opens the game's own popups from the main menu and checks their content, layout, timing and
 * buttons. Open requests a popup, waits for its transition and confirms it is on top; InPopup then
 * finds an object by name in its tree, and OnScreen turns that object's place into a point to tap.
 * Tests that care about the first moments call the manager directly instead of Open. The video
 * window is tested both with a fake ad source and as it is.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Ui;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Tests.Ui.Popups;

public class StockPopupTests
{
    /// <summary>The first object of that name in the top popup's tree.</summary>
    private static GameObject InPopup(PopupManager manager, string name) =>
        Find(manager.Popups[^1].Transform, name) ?? throw new InvalidOperationException("no " + name);

    /// <summary>
    /// Depth-first with the parent before its children, so with a repeated name the earliest in
    /// child order wins. Null means that the whole subtree has no such name.
    /// </summary>
    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Goes through the popup camera, because popups are drawn by it; the menu's camera could give
    /// a different point and the tap would miss.
    /// </summary>
    private static Vector2 OnScreen(PopupManager manager, GameObject go)
    {
        var s = manager.PopupCamera.Camera.WorldToScreenPoint(go.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The default second is enough for the transition to end, after which input is accepted. The
    /// check on the id makes a popup that failed to open fail here and not at a later lookup.
    /// </summary>
    private static PopupManager Open(GameRig rig, PopupId id, float seconds = 1f)
    {
        var manager = rig.App.Container.Resolve<PopupManager>();
        manager.ShowPopup(id, null);
        rig.StepSeconds(seconds);
        Assert.Equal(id, manager.LastPopupId);
        return manager;
    }

    /// <summary>
    /// Taken from the enum itself, so an id added later is tested without touching this list.
    /// </summary>
    public static TheoryData<PopupId> EveryPopupId() => new(Enum.GetValues<PopupId>());

    [Theory]
    [MemberData(nameof(EveryPopupId))]
    public void A_popup_is_listed_as_openable_exactly_when_a_request_opens_it(PopupId id)
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu));
        var manager = rig.App.Container.Resolve<PopupManager>();
        var shown = new List<PopupId>();
        manager.OnPopupShow += shown.Add;
        manager.ShowPopup(id, null);
        rig.StepSeconds(0.5f);
        // Compares both ways: a listed id that does not open fails, and so does an unlisted one
        // that does.
        Assert.Equal(PopupTemplates.Openable.Contains(id), shown.Contains(id));
    }

    [Theory]
    [InlineData("en", "Made by", "With thanks to")]
    [InlineData("ru", "Сделали", "Спасибо")]
    public void The_credits_are_in_the_language_in_parents_text_size_inside_their_panel(string language, string team, string thanks)
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu), language: language);
        var manager = Open(rig, PopupId.Settings);
        var list = InPopup(manager, "AuthorsList").GetComponent<Engine.Text.TextLabel>()!;
        var lines = list.Text.Split('\n');
        Assert.Equal(team, lines[0]);
        Assert.Contains(thanks, lines);
        Assert.DoesNotContain("Authors.", list.Text);
        Assert.True(list.Layout.FontSize >= 36f, $"{list.Layout.FontSize}");

        var panel = InPopup(manager, "AuthorsBg").GetComponent<SpriteRenderer>()!.WorldBounds;
        // The label's own size is in local units, so it is scaled to the world before being
        // compared with the panel.
        var text = Rect.FromCenter(new Vector2(list.Transform.Position.X, list.Transform.Position.Y), list.RectSize * list.Transform.LossyScale.X);
        // The text must stay this far inside every edge: a panel from -3 to 3 allows text from
        // -2.7 to 2.7.
        const float margin = 0.3f;
        Assert.True(text.Min.X >= panel.Min.X + margin && text.Max.X <= panel.Max.X - margin, $"{text} is not inside {panel}");
        Assert.True(text.Min.Y >= panel.Min.Y + margin && text.Max.Y <= panel.Max.Y - margin, $"{text} is not inside {panel}");
    }

    [Fact]
    public void The_win_window_moves_in_at_once_says_nothing_swings_its_wheel_grows_its_star_and_may_close_once_its_close_button_has_grown()
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu));
        var sounds = rig.App.Container.Resolve<SoundManager>();
        rig.StepSeconds(1f);
        // Silences whatever the menu is saying, so that a voice heard later could only have
        // started after the window was requested.
        rig.App.Container.Resolve<VoiceManager>().StopCurrentVoiceAndQueue();
        var manager = rig.App.Container.Resolve<PopupManager>();
        manager.ShowPopup(PopupId.Win, null);
        var win = (PopupWin)manager.Popups[^1];
        rig.Step();
        // One tick after the request the window has already left its hidden position, so no pause
        // comes before the slide.
        Assert.NotEqual(PopupScreenWindow.DefaultHiddenPos, win.Window.LocalPosition);
        rig.StepSeconds(0.2f);
        Assert.False(sounds.IsPlayedGroup(SoundGroup.Voice));
        // Brings the total to about 3.9 seconds, where the close button is not yet fully grown.
        // The 0.2 added below passes 4.1, where closing is allowed.
        rig.StepSeconds(3.7f);
        Assert.Equal(-20f, InPopup(manager, "TitleMask").Transform.LocalEulerAngles.Z, 0.1f);
        Assert.Equal(1f, InPopup(manager, "TitleDecor").Transform.LocalScale.X, 0.001f);
        Assert.False(manager.Popups[^1].IsAvailableToClose);
        rig.StepSeconds(0.2f);
        Assert.True(manager.Popups[^1].IsAvailableToClose);
    }

    [Theory]
    [InlineData(typeof(AnotherAppsButtonCheckInternet))]
    [InlineData(typeof(YoutubeOpenButtonCheckInternet))]
    public void An_internet_check_button_offline_opens_only_the_no_internet_window_and_online_only_its_own_action(Type kind)
    {
        using var rig = new UiRun();
        var manager = rig.Run.App.Container.Resolve<PopupManager>();
        var shown = new List<PopupId>();
        manager.OnPopupShow += shown.Add;
        // The button type is known only at run time, so the generic Add and the OnlineActionRan
        // property are both reached by reflection.
        var add = typeof(UiRun).GetMethod(nameof(UiRun.Add))!.MakeGenericMethod(kind);
        var button = (InternetCheckButton)add.Invoke(rig, [null, null, null])!;
        bool OnlineRan() => (bool)kind.GetProperty("OnlineActionRan")!.GetValue(button)!;

        // Here 1 forces the offline answer; the 0 set further down hands the decision back to the
        // real connection.
        rig.Run.App.Container.Resolve<PreferencesStore>().SetInt(InternetConnection.EditorInternetExistsCheckerPrefs, 1);
        rig.Host.Tap(rig.On);
        rig.Run.StepSeconds(0.5f);
        Assert.Equal([PopupId.InternetUnavailable], shown);
        Assert.False(OnlineRan());

        manager.ClosePopup();
        rig.Run.StepSeconds(0.5f);
        rig.Run.App.Container.Resolve<PreferencesStore>().SetInt(InternetConnection.EditorInternetExistsCheckerPrefs, 0);
        if (!rig.Run.App.Container.Resolve<IInternetConnection>().IsInternetExists) return; // a machine with no network
        rig.Host.Tap(rig.On);
        rig.Run.StepSeconds(0.5f);
        // The count is still 1 from the offline tap, so the online tap opened no popup.
        Assert.Equal((1, true, false), (shown.Count, OnlineRan(), manager.IsAnyPopupsOpened));
    }

    [Theory]
    [InlineData(PopupId.Win, 1024, 768)]
    [InlineData(PopupId.Settings, 1024, 768)]
    [InlineData(PopupId.Languages, 1024, 768)]
    [InlineData(PopupId.AdsUnavailable, 1024, 768)]
    [InlineData(PopupId.InternetUnavailable, 1024, 768)]
    [InlineData(PopupId.Settings, 1600, 720)]
    public void Every_picture_and_button_of_a_stock_popup_is_on_screen_from_4_3_to_wide(PopupId id, int width, int height)
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu), host: new Engine.Hosting.HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        // Six seconds leave time for late parts, such as a delayed close button, to reach full
        // size before they are measured.
        var manager = Open(rig, id, 6f);
        var view = manager.PopupCamera.Camera.WorldBounds;
        var popup = manager.Popups[^1];
        // Gathers colliders and sprites together. Sprites with a local X scale of 20 or more are
        // left out, since such a large one may reach past the view.
        var bounds = popup.GetComponentsInChildren<Collider>().Select(c => (c.GameObject.Name, c.WorldBounds))
            .Concat(popup.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Transform.LocalScale.X < 20f)
                .Select(r => (r.GameObject.Name, r.WorldBounds))).ToList();
        // Guards against an empty pass: with nothing collected the loop below would check nothing
        // and succeed.
        Assert.True(bounds.Count > 3);
        foreach (var (name, b) in bounds)
            Assert.True(b.X >= view.X && b.XMax <= view.XMax && b.Y >= view.Y && b.YMax <= view.YMax, $"{name} at {b} is outside {view}");
    }

    [Fact]
    public void The_language_screen_fades_its_decorations_back_and_a_language_button_switches_the_texts()
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu), language: "en");
        var manager = Open(rig, PopupId.Languages);
        var decor = manager.Popups[^1].GetComponentsInChildren<SpriteRenderer>().First(r => r.GameObject.Name == "DecorStar");
        // After the second waited in Open the decoration must be fully opaque again.
        Assert.Equal(1f, decor.Color.A, 0.01f);
        var title = InPopup(manager, "Title").GetComponent<Engine.Text.TextLabel>()!;
        Assert.Equal("Language", title.Text);

        rig.Host.Tap(OnScreen(manager, InPopup(manager, "Language.ru")));
        // Reads the label fetched before the tap, so the open popup's text has changed in place
        // without being reopened.
        Assert.Equal(("ru", "Язык"), (rig.App.Container.Resolve<ILocalizationController>().CurrentLanguageCode, title.Text));
        Assert.Equal("Русский", InPopup(manager, "Language.ru").Transform.Children[1].GameObject.GetComponent<Engine.Text.TextLabel>()!.Text);

        rig.Host.Tap(OnScreen(manager, InPopup(manager, PopupLanguagesTemplate.CloseName)));
        rig.StepSeconds(0.5f);
        Assert.False(manager.IsAnyPopupsOpened);
    }

    [Fact]
    public void Settings_switch_the_music_open_the_languages_over_them_and_close_at_once_by_their_close_button()
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu));
        var sounds = rig.App.Container.Resolve<SoundManager>();
        var manager = Open(rig, PopupId.Settings);
        var settings = (PopupSettings)manager.Popups[^1];
        Assert.True(settings.IsAvailableToClose);
        // The panel's height follows the borders: with the top at 2 and the lower at -3 it is 5
        // plus the margin.
        Assert.Equal(settings.TopBorder.Position.Y - settings.LowerBorder.Position.Y + PopupSettings.AuthorsBgMargin, settings.AuthorsBg.Size.Y, 0.01f);
        Assert.Contains("Pizza Kitchen", InPopup(manager, "AuthorsList").GetComponent<Engine.Text.TextLabel>()!.Text);

        rig.Host.Tap(OnScreen(manager, InPopup(manager, PopupSettingsTemplate.MusicName)));
        Assert.False(sounds.MusicEnabled);

        rig.Host.Tap(OnScreen(manager, InPopup(manager, PopupSettingsTemplate.LanguagesName)));
        rig.StepSeconds(1f);
        Assert.Equal(PopupId.Languages, manager.LastPopupId);
        manager.ClosePopup();
        // Waits for the settings to be uncovered; a tap during the transition would be ignored and
        // the close below would fail.
        rig.StepSeconds(1f);

        rig.Host.Tap(OnScreen(manager, InPopup(manager, PopupSettingsTemplate.CloseName)));
        rig.StepSeconds(0.5f);
        Assert.False(manager.IsAnyPopupsOpened);
    }

    /// <summary>The video window over a fake ad facade.</summary>
    public sealed class FakeAdsPopup : PopupAdsUnavailable
    {
        public bool Available;
        /// <summary>
        /// Static so that the record outlives the popup, which is destroyed before the ad is shown.
        /// The test clears it first because its rows share it.
        /// </summary>
        public static readonly List<string> Shows = new();

        protected override bool IsAdAvailable(AdType type) => Available;
        /// <summary>
        /// Records the manager's state at the moment of the call, which tells whether the window
        /// had gone before the ad began.
        /// </summary>
        protected override void ShowAd(AdType type) => Shows.Add($"{type} {(PopupManager.IsAnyPopupsOpened ? "while open" : "after close")}");
    }

    /// <summary>
    /// The video is ready from the start in both rows. Without a delay the window closes between
    /// 0.9 and 1.3 seconds; a close delay of 3 moves that to between 4.9 and 5.3.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1.3f)]
    [InlineData(true, 3f, 5.3f)]
    public void The_video_window_closes_itself_first_and_then_shows_the_loaded_video(bool available, float closeDelay, float closedBy)
    {
        FakeAdsPopup.Shows.Clear();
        using var rig = new GameRig(nameof(LevelId.MainMenu), beforeStart: world =>
            world.Templates.Register(PopupTemplates.AdsUnavailable, new Template("Ads", root =>
            {
                var popup = root.AddComponent<FakeAdsPopup>();
                popup.Available = available;
                popup.Window = root.AddChild("Window").Transform;
                popup.CloseButton = root.Transform.Children[0].GameObject.AddChild("Close").Transform;
                popup.CloseButtonShowTime = closeDelay;
            })));
        var manager = rig.App.Container.Resolve<PopupManager>();
        int closes = 0;
        manager.OnPopupClose += _ => closes++;
        manager.ShowPopup(PopupId.AdsUnavailable, null);
        rig.StepSeconds(closedBy - 0.4f);
        Assert.Equal((0, 1), (FakeAdsPopup.Shows.Count, manager.Popups.Count));
        rig.StepSeconds(0.4f);
        Assert.Equal(["Rewarded after close"], FakeAdsPopup.Shows);
        Assert.Equal((1, false), (closes, manager.IsAnyPopupsOpened));
        // A long extra wait shows that the availability check does not go on to show a second
        // video.
        rig.StepSeconds(5f);
        Assert.Single(FakeAdsPopup.Shows);
    }

    [Fact]
    public void The_real_video_window_without_a_loaded_video_keeps_waiting_until_closed()
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu));
        // Seven seconds is longer than the fake window needed to close in either row, so still
        // being open comes from having no video.
        var manager = Open(rig, PopupId.AdsUnavailable, 7f);
        Assert.Equal(PopupId.AdsUnavailable, manager.LastPopupId);
        // The check is still scheduled, so the window is waiting and has not given up.
        Assert.True(manager.Popups[^1].IsInvoking(nameof(PopupAdsUnavailable.CheckLoadAds)));
        manager.ClosePopup();
        rig.StepSeconds(0.5f);
        Assert.False(manager.IsAnyPopupsOpened);
    }
}
