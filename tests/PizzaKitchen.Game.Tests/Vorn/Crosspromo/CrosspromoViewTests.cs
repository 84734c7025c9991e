/*
 * Checks the cross-promotion views and the rules around them inside a running game at the main
 * menu. The view tests show an ad through its group view, let game time pass, press back, and read
 * whether the view is closed, what replaced it and whether input is blocked. Input and time take
 * effect only when the game steps, so a step follows each key press. The remaining tests cover
 * scaling and banner offset as plain calculations, the parental gate before a link opens, and the
 * play time a small icon requires.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using AppTimeCounterService = PizzaKitchen.Game.Common.Utils.Device.AppTimeCounterService;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Tests.Vorn.Crosspromo;

public class CrosspromoViewTests
{
    private static CrosspromoAdsViewController View(AdsGame game) => game.Resolve<CrosspromoAdsViewController>();

    private static Engine.Rendering.Sprite Card(AdsGame game) => game.World.Rendering.LoadSprite(AdSprites.BackFillInterstitial);

    [Fact]
    public void An_interstitial_ignores_the_back_key_for_3_seconds_and_blocks_the_game_input_while_shown()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var view = View(game);
        var hidden = new List<string>();
        view.OnHide += (type, network) => hidden.Add($"{type} {network}");
        view.InterstitialGroupView.Show(MediationNetwork.CrosspromoBackFill, Card(game));
        // The view controller itself is the registered blocker, and it must be gone again once the
        // ad closes.
        Assert.Contains(view, game.Resolve<InputBlockManager>().Blockers);

        // 2.5 seconds is inside the 3-second lock, so this press is ignored. The later 1.5 seconds
        // bring the total to about 4, and the same key then closes the ad.
        game.Rig.StepSeconds(2.5f);
        game.Host.PressBack();
        game.Step();
        Assert.True(view.InterstitialGroupView.IsShowed);

        game.Rig.StepSeconds(1.5f);
        game.Host.PressBack();
        game.Step();
        Assert.False(view.InterstitialGroupView.IsShowed);
        // One entry, so the ignored press raised no hide event.
        Assert.Equal(["Interstitial CrosspromoBackFill"], hidden);
        Assert.Empty(game.Resolve<InputBlockManager>().Blockers);
    }

    [Fact]
    public void The_rewarded_count_down_ends_in_X_and_the_back_key_then_brings_the_big_icon()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var view = View(game);
        var reward = view.RewardGroupView.View;
        // The player stands still, as one that plays would: this build's fails at prepare, ending the video.
        reward.Player.Enabled = false;
        view.RewardGroupView.Show(MediationNetwork.CrosspromoBackFill, "nowhere.mp4", Card(game), "Try it");
        // The label rounds up to whole seconds with two digits, so 4.2 seconds left would read
        // "05".
        Assert.Equal(Math.Ceiling(CrosspromoRewardedVideoView.DefaultTimer).ToString("00"), reward.TimerLabel.Text);
        Assert.False(reward.CloseButton.Interactable);

        // The extra 0.1 second carries the countdown past its end.
        game.Rig.StepSeconds(CrosspromoRewardedVideoView.DefaultTimer + 0.1f);
        Assert.Equal("X", reward.TimerLabel.Text);
        Assert.True(reward.CloseButton.Interactable);
        game.Host.PressBack();
        game.Step();

        Assert.False(view.RewardGroupView.IsShowed);
        // Closing the video leads to the icon view, which shows the text passed to Show along with
        // the video.
        Assert.True(view.IconGroupView.IsShowed);
        Assert.Equal("Try it", view.IconGroupView.View.Label.Text);
    }

    [Fact]
    public void Without_a_decoder_the_rewarded_video_fails_at_prepare_and_goes_on_to_the_big_icon()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var view = View(game);
        view.RewardGroupView.Show(MediationNetwork.CrosspromoBackFill, "nowhere.mp4", Card(game), "");
        // The player stays enabled here, unlike in the countdown tests, so preparing the video
        // fails within this time and the icon follows with no key press.
        game.Rig.StepSeconds(0.6f);

        Assert.True(view.IconGroupView.IsShowed);
        Assert.Contains("VORN Rewarded video error: no video decoder", game.LinesOf(PizzaKitchen.Game.Common.Debug.Logs.DebugTags.ADS));
    }

    [Fact]
    public void A_10_second_pause_during_the_count_down_opens_the_close_button_at_once()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var view = View(game);
        var reward = view.RewardGroupView.View;
        // Keeps the failing player from ending the video, which would close the view before the
        // pause is tested.
        reward.Player.Enabled = false;
        view.RewardGroupView.Show(MediationNetwork.CrosspromoBackFill, "nowhere.mp4", Card(game), "");
        game.Host.Pause();
        // Only the clock moves while the game is paused, with no steps in between, so the single
        // step after resuming has to open the button from the elapsed clock time.
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        game.Host.Resume();
        game.Step();

        Assert.True(reward.CloseButton.Interactable);
        Assert.Equal("X", reward.TimerLabel.Text);
    }

    /// <summary>
    /// 1500 × 0.768 = 1152, the width a 1080 by 1920 screen offers here. A 1000 px object already
    /// fits and stays at 1, since objects are never enlarged in these cases; in landscape even 5000
    /// px stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1000, 1f, 1f)]
    [InlineData(1080, 1920, 1500, 1f, 0.768f)]
    [InlineData(1920, 1080, 5000, 1f, 1f)]
    public void A_scaled_object_shrinks_to_fit_a_portrait_screen(float width, float height, float pixelWidth, float coef, float scale) =>
        Assert.Equal(scale, ScaledObject.ScaleFor(width, height, pixelWidth, coef), 3);

    [Fact]
    public void A_bottom_banner_is_lifted_by_85_percent_of_the_bottom_inset()
    {
        // The safe area covers 1900 of 2000 px, leaving an inset of 100 px or 5 percent. 48.96 is
        // 85 percent of 57.6, which is 5 percent of 1152 canvas units.
        var offset = CrosspromoBannerGroupView.SafeAreaOffset(BannerPosition.Bottom, 2000f, new Rect(0f, 0f, 1000f, 1900f), CrosspromoAdsViewController.CanvasHeight);
        Assert.Equal(48.96f, offset, 3);
    }

    [Fact]
    public void A_click_out_asks_the_gate_first_and_opens_the_link_only_after_it()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu), language: "en");
        var gate = new VornGatePlayer(run);
        run.Resolve<CrosspromoClickOut>().Transition("https://store.example/app", ParentalControlSettings.VornParentalControlShowMode);
        run.Step();
        Assert.True(gate.Panel.IsShowed);
        // The link must still be unopened while the gate is showing; only the right answer below
        // releases it.
        Assert.Empty(run.Host.OpenedLinks!.Opened);

        gate.Answer(right: true);
        Assert.Equal(["https://store.example/app"], run.Host.OpenedLinks!.Opened);
    }

    [Fact]
    public void A_small_icon_needs_180_seconds_of_play_before_it_is_offered()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var holder = game.Resolve<VornDataHolder>();
        holder.SetAppInfoData(new AppInfoData { MediationModulesStatuses = new MediationModulesStatuses { CrosspromoIcon = true } });
        holder.SetCrosspromoIconData(new IconData
        {
            Default = new IconLocalizationData
            {
                LanguageCode = "en", BundleId = "com.i", Enabled = true, ShowInApps = [holder.BundleId],
                IconTypeSettings = [new IconTypeSettingsData { IconType = CrosspromoIconType.Small, LimitShow = 5, ClickDisable = 5 }],
            },
        });
        // The app's document is handed over directly and its picture written to the cache below,
        // so the icon needs no download to be ready.
        game.Resolve<CrosspromoLoadManager>().AppInfoLoaded(new AppInfoData { CommonInfo = new CommonInfo { BundleId = "com.i", StoreUrl = "https://store.example/i" } });
        var icon = VornRig.CacheFile(game.Host.DataFolder, "VORN/Crosspromo/com.i/Icon_Small.png");
        Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
        File.WriteAllBytes(icon, CreativeLoadingTests.Png(128, 128));
        var played = game.Resolve<AppTimeCounterService>();
        var icons = game.Resolve<CrosspromoController>().Icon;

        game.WaitFor(() => played.TotalSessionTimer >= 179f, "179 s of play");
        // Everything else is in place at 179 seconds, so the missing play time alone explains the
        // refusal; at 180 the same call succeeds.
        Assert.False(icons.IsAvailable(CrosspromoIconType.Small));
        game.WaitFor(() => played.TotalSessionTimer >= 180f, "180 s of play");
        Assert.True(icons.IsAvailable(CrosspromoIconType.Small));
    }
}
