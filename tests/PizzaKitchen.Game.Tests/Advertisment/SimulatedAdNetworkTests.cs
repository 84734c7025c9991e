using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Advertisment;

public class SimulatedAdNetworkTests
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);

    private static List<string> Record(AdvertismentController ads)
    {
        var events = new List<string>();
        ads.OnLoaded += (_, t) => events.Add($"loaded {t}");
        ads.OnFailedLoad += (_, t) => events.Add($"failed load {t}");
        ads.OnShowed += (_, t, tag) => events.Add($"showed {t} {tag}");
        ads.OnFailedShowed += (_, t) => events.Add($"failed showed {t}");
        ads.OnRewardRecieved += (_, tag) => events.Add($"reward {tag}");
        ads.OnFinished += (_, t) => events.Add($"finished {t}");
        ads.OnClosed += (_, t) => events.Add($"closed {t}");
        return events;
    }

    [Theory]
    [InlineData("fill", true, AdsSimulationMode.Fill)]
    [InlineData("No-Fill", true, AdsSimulationMode.NoFill)]
    [InlineData("fail-show", true, AdsSimulationMode.FailShow)]
    [InlineData("silent", true, AdsSimulationMode.Silent)]
    [InlineData("off", false, AdsSimulationMode.Off)]
    [InlineData("", false, AdsSimulationMode.Off)]
    public void The_flag_names_the_modes(string text, bool known, AdsSimulationMode mode)
    {
        Assert.Equal(known, SimulatedAdNetwork.TryParseMode(text, out var parsed));
        Assert.Equal(mode, parsed);
    }

    [Theory]
    [InlineData(AdsSimulationMode.Off)]
    [InlineData(AdsSimulationMode.Silent)]
    public void Without_answers_no_full_screen_ad_is_ever_available(AdsSimulationMode mode)
    {
        using var game = new AdsGame(mode);
        var events = Record(game.Ads);
        game.Idle(Settle);

        game.Ads.Show(AdType.Interstitial, "tag");
        game.Ads.Show(AdType.Rewarded, "tag");
        game.Host.Step();

        Assert.Empty(events);
        Assert.False(game.Ads.IsAvailable(AdType.Interstitial) || game.Ads.IsAvailable(AdType.Rewarded));
        Assert.True(game.Ads.IsAvailable(AdType.Banner));
        Assert.Null(game.OpenAd);
    }

    [Fact]
    public void No_fill_fails_each_load_once()
    {
        using var game = new AdsGame(AdsSimulationMode.NoFill);
        var events = Record(game.Ads);
        game.WaitFor(() => events.Count == 2, "two failed loads");
        game.Idle(Settle);

        Assert.Equal(["failed load Interstitial", "failed load Rewarded"], events.Order());
        Assert.False(game.Ads.IsAvailable(AdType.Interstitial));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a scene load or a popup blocks the game's touches; the ad above still takes its click
    public void Fill_loads_after_half_a_second_and_a_click_closes_the_shown_ad(bool gameBlocksInput)
    {
        using var game = new AdsGame(AdsSimulationMode.Fill);
        var events = Record(game.Ads);
        Assert.False(game.Ads.IsAvailable(AdType.Rewarded));
        game.Idle(SimulatedAdNetwork.AnswerDelay - TimeSpan.FromSeconds(0.1));
        Assert.Empty(events);
        game.WaitFor(() => events.Count == 2, "two loads");
        Assert.Equal(["loaded Interstitial", "loaded Rewarded"], events.Order());
        events.Clear();
        if (gameBlocksInput) game.Resolve<InputBlockManager>().SetInputState(this, false);

        game.Ads.Show(AdType.Rewarded, "gift");
        game.WaitFor(() => events.Count == 1, "the shown report");
        var view = game.OpenAd;
        Assert.NotNull(view);
        Assert.Equal(AdType.Rewarded, view.AdType);
        // The panel takes the whole window: a click anywhere closes it.
        game.Host.Tap(new System.Numerics.Vector2(30f, 30f));
        game.WaitFor(() => events.Count == 4, "reward, finished and closed");

        Assert.Equal(["showed Rewarded gift", "reward gift", "finished Rewarded", "closed Rewarded"], events);
        Assert.Null(game.OpenAd);
        // The used ad is replaced by a new one.
        game.WaitFor(() => game.Ads.IsAvailable(AdType.Rewarded), "the next rewarded ad");
    }

    [Fact]
    public void An_interstitial_closes_without_a_reward()
    {
        using var game = new AdsGame(AdsSimulationMode.Fill);
        var events = Record(game.Ads);
        // Wait for the reports, not the network: its state changes a tick before they reach the main thread.
        game.WaitFor(() => events.Count == 2, "both loads");
        events.Clear();

        game.Ads.Show(AdType.Interstitial, "level-end");
        game.Host.Step();
        game.OpenAd!.Close();
        game.WaitFor(() => events.Count == 2, "shown and closed");

        Assert.Equal(["showed Interstitial level-end", "closed Interstitial"], events);
    }

    [Fact]
    public void Fail_show_loads_but_every_show_fails_and_opens_nothing()
    {
        using var game = new AdsGame(AdsSimulationMode.FailShow);
        var events = Record(game.Ads);
        game.WaitFor(() => events.Count == 2, "both loads");
        events.Clear();

        game.Ads.Show(AdType.Interstitial, "tag");
        game.WaitFor(() => events.Count == 1, "the failed show");

        Assert.Equal(["failed showed Interstitial"], events);
        Assert.Null(game.OpenAd);
    }
}
