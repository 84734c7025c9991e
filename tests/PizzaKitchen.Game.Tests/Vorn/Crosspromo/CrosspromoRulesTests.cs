/*
 * Checks the two stored rules of cross-promotion: which app the back fill shows next, and when a
 * featured ad may be shown again. Both keep their state in the game's preferences, so new objects
 * over the same store continue where earlier ones stopped, and the tests build fresh ones to prove
 * it.
 */
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Tests.Vorn.Crosspromo;

public class CrosspromoRulesTests
{
    private static PreferencesStore Prefs(AdsGame game) => game.Resolve<PreferencesStore>();

    /// <summary>
    /// With own app X, the main app M alternates with A and B in turn. An app never shows itself:
    /// as M it gets only A, as A only M. In "A X B", B stands behind X and is left out.
    /// </summary>
    [Theory]
    [InlineData("X", "M", "A B", "M A M B M A")]
    [InlineData("M", "M", "A B", "A A A")]
    [InlineData("A", "M", "A B", "M M M")]
    [InlineData("X", "M", "A X B", "M A M A M A")]
    public void The_back_fill_takes_turns_between_the_main_app_and_the_others_before_this_app(string own, string main, string others, string shown)
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var entry = new BackFillLocalizationData { MainApp = main, OtherApps = others.Split(' ').ToList() };
        var waterfall = new BackFillWaterafall(Prefs(game), own, entry, AdType.Interstitial);

        // The query is lazy, and each pick advances the stored rotation, so it must be enumerated
        // only once, as the join below does.
        var picks = Enumerable.Range(0, shown.Split(' ').Length).Select(_ => waterfall.GetNextApp());

        Assert.Equal(shown, string.Join(" ", picks));
    }

    [Fact]
    public void The_rotation_goes_on_across_runs_and_is_shared_by_the_type_only()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var entry = new BackFillLocalizationData { MainApp = "M", OtherApps = ["A", "B"] };
        Assert.Equal("M", new BackFillWaterafall(Prefs(game), "X", entry, AdType.Banner).GetNextApp());
        Assert.Equal("A", new BackFillWaterafall(Prefs(game), "X", entry, AdType.Banner).GetNextApp());
        Assert.Equal("M", new BackFillWaterafall(Prefs(game), "X", entry, AdType.Rewarded).GetNextApp());
        // The stored value starts at -1 and two banner picks bring it to 1; the rewarded pick has
        // left it alone.
        Assert.Equal(-1 + 2, Prefs(game).GetInt("CROSSPROMO_MAIN_BANNER", -1));
    }

    [Fact]
    public void Featured_counters_keep_a_60_minute_cooldown_3_shows_and_1_click_and_start_again_for_another_app()
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        var now = new DateTime(2025, 3, 1, 10, 0, 0);
        var settings = new AdTypeSettingsData { AdType = AdType.Interstitial, CooldownTimer = 60, LimitShow = 3, ClickDisable = 1 };
        // The clock is a closure over `now`, so changing that variable moves time for counters
        // already created.
        AdsShowingCounters Counters(string app) => new(Prefs(game), app, "en", "FEATURED", settings, () => now);

        var counters = Counters("A");
        Assert.Equal("CROSSPROMO_FEATURED_INTERSTITIAL_en_COUNTERS", counters.PrefsName);
        Assert.True(counters.IsAvailable());
        counters.Show();
        // At 59 minutes the ad is still blocked; at exactly 60 it is available, so the limit is
        // inclusive.
        now = now.AddMinutes(59);
        Assert.False(counters.IsAvailable());
        now = now.AddMinutes(1);
        Assert.True(counters.IsAvailable());
        counters.Show();
        now = now.AddMinutes(60);
        counters.Show();
        now = now.AddMinutes(60);
        Assert.False(Counters("A").IsAvailable()); // three shows, kept in the preference

        // The preference name holds no app id, so B uses the same entry as A and must start again
        // from zero.
        var other = Counters("B");
        Assert.True(other.IsAvailable());
        other.Click();
        Assert.False(Counters("B").IsAvailable());
    }
}
