/*
 * Clicks out of the cross-promotion in a simulated game and checks what its gate panel lets
 * through. ClickOut starts the game and requests a link, and VornGatePlayer then finds the panel's
 * parts, taps the digits and reads which links were opened. The panel (the view) and the gate (the
 * question and its sequence) are separate objects, so tests check both. While the panel or an
 * interstitial is up, the view is registered as an input blocker, and closing must release it. The
 * last tests check how the view's objects scale to the screen.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Tests.Vorn.Crosspromo;

/// <summary>The cross-promotion's gate panel: what a parent's right answer, a child's wrong one and a close let out.</summary>
public class VornGateTests
{
    /// <summary>
    /// An https link, which the exit rules pass unchanged, so tests that are not about those rules
    /// can compare against it directly.
    /// </summary>
    private const string StoreUrl = "https://store.example/app";

    /// <summary>
    /// Starts a game on the main menu and asks for the link; the step after the request gives the
    /// panel a frame to come up. The caller owns the returned game and must dispose it.
    /// </summary>
    private static (GameRig Run, VornGatePlayer Gate) ClickOut(string url = StoreUrl, Action? opened = null)
    {
        var run = new GameRig(nameof(LevelId.MainMenu), language: "en");
        var gate = new VornGatePlayer(run);
        run.Resolve<CrosspromoClickOut>().Transition(url, ParentalControlSettings.VornParentalControlShowMode, opened);
        run.Step();
        return (run, gate);
    }

    /// <summary>
    /// Each row holds the requested link and the one expected to be opened, with null meaning none.
    /// An https link stays as it is, a market link becomes the web store's page for the same id,
    /// and plain http and script links are dropped.
    /// </summary>
    public static TheoryData<string, string?> ExitRules => new()
    {
        { StoreUrl, StoreUrl },
        { "market://details?id=com.zandrix.other", "https://play.google.com/store/apps/details?id=com.zandrix.other" },
        { "http://store.example/app", null },
        { "javascript:alert(1)", null },
    };

    [Theory]
    [MemberData(nameof(ExitRules))]
    public void A_click_out_asks_in_the_panel_and_a_right_answer_hands_the_opener_one_link_after_the_exit_rules(string url, string? expected)
    {
        int opened = 0;
        var (run, gate) = ClickOut(url, () => opened++);
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the game at the end of the test.
        using var _ = run;
        Assert.True(gate.Panel.IsShowed);
        Assert.True(gate.Gate.IsShowed);
        // The gate is not one of the game's popups, so the popup manager must still report nothing
        // open.
        Assert.False(run.Resolve<PopupManager>().IsAnyPopupsOpened);
        Assert.Equal("Ask a grown-up", gate.InPanel(CrosspromoAdsViewTemplate.GateTitleName).GetComponent<Engine.Text.TextLabel>()!.Text);
        // The question spells out the expected digits: for 3, 1, 4 it must contain the localized
        // texts whose keys end in 3, 1 and 4, in that order and joined by commas.
        Assert.Contains(string.Join(", ", gate.Gate.OriginalSequence.Select(d => run.Resolve<ILocalizationController>().GetText("Popup.ParentalControl." + d))),
            gate.Question);
        Assert.Empty(gate.Opened);

        gate.Answer(right: true);

        Assert.Equal(expected == null ? [] : [expected], gate.Opened);
        // The callback runs only when a link was really handed over. A refused link leaves the
        // count at 0, although the right answer still closes the gate.
        Assert.Equal(expected == null ? 0 : 1, opened);
        Assert.False(gate.Panel.IsShowed);
        Assert.False(gate.Gate.IsShowed);
        Assert.Empty(run.Resolve<InputBlockManager>().Blockers);
    }

    [Fact]
    public void A_wrong_answer_opens_nothing_and_the_panel_stays_with_a_new_question_and_every_digit_back()
    {
        var (run, gate) = ClickOut();
        using var _ = run;
        // Copied into an array so that the comparison below keeps the old digits whatever the gate
        // does with its own sequence.
        var first = gate.Gate.OriginalSequence.ToArray();
        var question = gate.Question;

        // The wrong answer uses the right digits with the first two swapped, such as 1, 3, 4 for
        // 3, 1, 4, so it fails on order alone.
        gate.Answer(right: false);
        run.StepSeconds(1f);

        Assert.Empty(gate.Opened);
        Assert.True(gate.Panel.IsShowed);
        Assert.NotEqual(first, gate.Gate.OriginalSequence);
        Assert.NotEqual(question, gate.Question);
        Assert.All(gate.Panel.Digits, d => Assert.True(!d.IsPicked && d.Button.Interactable));

        // The request survives the wrong answer: answering the new question opens the link first
        // asked for, without another click.
        gate.Answer(right: true);
        Assert.Equal([StoreUrl], gate.Opened);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    public void Closing_the_panel_opens_nothing_and_the_next_click_out_asks_again(string how)
    {
        var (run, gate) = ClickOut();
        using var _ = run;
        run.StepSeconds(VornParentalControlView.ShowTime);
        // One digit is picked before closing, so the check after reopening proves that old picks
        // are cleared.
        gate.Tap(CrosspromoAdsViewTemplate.GateDigitPrefix + gate.Gate.OriginalSequence[0]);
        if (how == "back key")
        {
            run.Host.PressBack();
            run.Step();
        }
        else gate.Tap(CrosspromoAdsViewTemplate.GateCloseName);
        run.StepSeconds(1f);

        Assert.False(gate.Panel.IsShowed);
        Assert.False(gate.Gate.IsShowed);
        Assert.Empty(gate.Opened);
        Assert.Empty(run.Resolve<InputBlockManager>().Blockers);
        // The back key must be used up by the panel and not also take the player out of the menu.
        Assert.Equal(nameof(LevelId.MainMenu), run.Scene.Name);

        run.Resolve<CrosspromoClickOut>().Transition(StoreUrl, ParentalControlSettings.VornParentalControlShowMode);
        run.Step();
        Assert.True(gate.Panel.IsShowed);
        Assert.All(gate.Panel.Digits, d => Assert.False(d.IsPicked));
    }

    [Fact]
    public void A_held_digit_is_squeezed_and_picked_only_when_let_go_and_a_press_that_slides_off_picks_nothing()
    {
        var (run, gate) = ClickOut();
        using var _ = run;
        run.StepSeconds(VornParentalControlView.ShowTime);
        // The panel's digits are indexed by their own value, so the first number of the sequence
        // finds its button directly.
        var first = gate.Panel.Digits[gate.Gate.OriginalSequence[0]];
        var at = run.Host.ScreenPointOf(first.Button.GameObject);

        run.Host.PointerDown(at);
        run.StepSeconds(0.1f);
        // Holding for 0.1 s must already shrink the button by more than 5%, while the pick waits
        // for the release.
        Assert.True(first.Button.Transform.LocalScale.X < 0.95f);
        Assert.False(first.IsPicked);
        run.Host.PointerUp(at);
        run.StepSeconds(0.3f);
        Assert.True(first.IsPicked);
        Assert.Equal(1f, first.Button.Transform.LocalScale.X, 2);

        // Takes a digit not yet picked, since one already picked could not show whether the second
        // press counted.
        var other = gate.Panel.Digits.First(d => !d.IsPicked);
        run.Host.PointerDown(run.Host.ScreenPointOf(other.Button.GameObject));
        run.Step();
        // The pointer moves onto the title and is released there, so press and release land on
        // different objects.
        run.Host.PointerMove(run.Host.ScreenPointOf(gate.InPanel(CrosspromoAdsViewTemplate.GateTitleName)));
        run.Host.PointerUp(run.Host.ScreenPointOf(gate.InPanel(CrosspromoAdsViewTemplate.GateTitleName)));
        run.StepSeconds(0.3f);
        Assert.False(other.IsPicked);
        Assert.Equal(1f, other.Button.Transform.LocalScale.X, 2);
        Assert.True(gate.Panel.IsShowed);
    }

    [Fact]
    public void While_the_panel_is_up_the_game_under_it_and_the_banner_get_no_tap()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu), language: "en");
        var gate = new VornGatePlayer(run);
        var clicks = new List<AdType>();
        gate.View.OnClick += (type, _) => clicks.Add(type);
        // The banner is put up before the gate, so there is a live ad under the panel that a stray
        // tap could click.
        gate.View.BannerGroupView.Show(MediationNetwork.CrosspromoBackFill, run.World.Rendering.LoadSprite(AdSprites.BackFillBanner));
        run.StepSeconds(0.5f);
        var banner = gate.View.BannerGroupView.ImageView.GameObject;
        run.Resolve<CrosspromoClickOut>().Transition(StoreUrl, ParentalControlSettings.VornParentalControlShowMode);
        run.Step();
        Assert.Contains(gate.View, run.Resolve<InputBlockManager>().Blockers);

        // Two taps that would normally act: the menu's settings button would open a popup, and the
        // banner would raise the click event.
        run.Tap(MainMenuScene.SettingsButtonName);
        run.Host.Tap(banner);
        run.StepSeconds(1f);

        Assert.False(run.Resolve<PopupManager>().IsAnyPopupsOpened);
        Assert.Empty(clicks);
        Assert.True(gate.Panel.IsShowed);
    }

    [Fact]
    public void Over_an_interstitial_the_back_key_closes_the_panel_first_and_the_ad_stays()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu), language: "en");
        var gate = new VornGatePlayer(run);
        gate.View.InterstitialGroupView.Show(MediationNetwork.CrosspromoBackFill, run.World.Rendering.LoadSprite(AdSprites.BackFillInterstitial));
        // Waits until the ad's own close delay is over. Before that, the ad staying up after the
        // back key would not prove that the panel took the key.
        run.StepSeconds(CrosspromoInterstitialImageView.CloseButtonDelay + 1f);
        run.Resolve<CrosspromoClickOut>().Transition(StoreUrl, ParentalControlSettings.VornParentalControlShowMode);
        run.Step();

        run.Host.PressBack();
        run.StepSeconds(VornParentalControlView.HideTime + 0.05f);
        Assert.False(gate.Panel.IsShowed);
        Assert.True(gate.View.InterstitialGroupView.IsShowed);
        // The same view blocks input for both the panel and the ad, so closing the panel must not
        // lift the block while the ad is still up.
        Assert.Contains(gate.View, run.Resolve<InputBlockManager>().Blockers);

        run.Host.PressBack();
        run.Step();
        Assert.False(gate.View.InterstitialGroupView.IsShowed);
        Assert.Empty(run.Resolve<InputBlockManager>().Blockers);
        Assert.Empty(gate.Opened);
    }

    [Fact]
    public void The_developer_flag_asks_in_the_panel_over_the_menu_and_a_right_answer_is_logged()
    {
        // The option alone brings up the gate; no click-out is requested here, which is why a
        // right answer opens no link.
        using var run = new GameRig(nameof(LevelId.MainMenu), language: "en", options: o => o with { VornGate = true });
        var gate = new VornGatePlayer(run);
        var lines = new List<string>();
        // Attached before the first step, so the log lines written while the gate comes up are
        // collected too.
        run.World.Log.OnEntry += e => lines.Add(e.Message);
        run.Step();
        Assert.True(gate.Panel.IsShowed);
        Assert.DoesNotContain(Game.Vorn.DeveloperGateOpener.PassedLine, lines);

        gate.Answer(right: true);
        Assert.Single(lines, Game.Vorn.DeveloperGateOpener.PassedLine);
        Assert.False(gate.Panel.IsShowed);
        Assert.Empty(gate.Opened);
    }

    /// <summary>
    /// The expected scale is the canvas width divided by the object's width, but never above 1:
    /// 1152 / 1630 gives 0.7067, 1152 / 1200 gives 0.96, and the 728 banner stays at 1.
    /// </summary>
    public static TheoryData<int, int, string, float> Scales => new()
    {
        // 16:9 and 4:3, the desktop's range: landscape keeps every object whole.
        { 1920, 1080, "Banners", 1f }, { 1920, 1080, "SkipCorner", 1f }, { 1920, 1080, "CloseCorner", 1f }, { 1920, 1080, "Window", 1f },
        { 1440, 1080, "Banners", 1f }, { 1440, 1080, "SkipCorner", 1f }, { 1440, 1080, "CloseCorner", 1f }, { 1440, 1080, "Window", 1f },
        // A portrait phone: the canvas is 1152 wide; the 728 banner fits, the corners' 1630 and the gate's 1200 shrink.
        { 1080, 1920, "Banners", 1f }, { 1080, 1920, "SkipCorner", 0.7067f }, { 1080, 1920, "CloseCorner", 0.7067f }, { 1080, 1920, "Window", 0.96f },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void The_scaled_objects_take_the_screen_the_game_starts_on(int width, int height, string name, float scale)
    {
        // The size goes in through the host's options, so the first layout already uses it and no
        // later screen change is involved.
        using var run = new GameRig(nameof(LevelId.MainMenu), host: new Engine.Hosting.HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        Assert.Equal(scale, ScaleOf(run, name), 3);
    }

    [Fact]
    public void Turning_the_screen_scales_the_objects_again()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        run.World.Screen.Set(1080, 1920);
        run.Step();
        Assert.Equal(0.96f, ScaleOf(run, "Window"), 3);

        // Turning back must restore the full size, so the scale has to follow the current screen
        // and not build on the shrunken value.
        run.World.Screen.Set(1920, 1080);
        run.Step();
        Assert.Equal(1f, ScaleOf(run, "Window"), 3);
    }

    /// <summary>
    /// Finds the one scaled object with this name and fails if there are none or several. Both axes
    /// must match, so returning X describes the whole scale.
    /// </summary>
    private static float ScaleOf(GameRig run, string name)
    {
        var scaled = Assert.Single(run.Container.Resolve<CrosspromoAdsViewController>().ScaledObjects, o => o.Transform.Name == name);
        Assert.Equal(scaled.Transform.LocalScale.X, scaled.Transform.LocalScale.Y);
        return scaled.Transform.LocalScale.X;
    }
}
