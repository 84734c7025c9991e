/*
 * Plays the start of the game as a player sees it: logo animation, age pad, terms window, then the
 * main menu. The tests wait for a window to become active, let it finish appearing and tap buttons
 * by their scene names. RecordWindows listens to the sequence's windows and so has to be called
 * before the first of them ends. Results are read from the views, the age store and the saved
 * preferences, and one test starts a second game on the same folder to see what was remembered.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Logo;
using PizzaKitchen.Game.Logo.Age;

namespace PizzaKitchen.Game.Tests.Logo;

public class StartWindowsTests
{
    /// <summary>
    /// Margin in seconds added to the logo's show time when waiting for the next window.
    /// </summary>
    private const float WindowSeconds = 1f;

    private static LogoController Sequence(GameRig run) => run.Scene.First<LogoController>()!;

    /// <summary>
    /// A window's named object can exist while its child called Window is inactive, so the child
    /// decides. Comparing with true turns a missing object or child into false instead of an
    /// exception.
    /// </summary>
    private static bool Showing(GameRig run, string window) => run.Scene.Find(window)?.Transform.Find("Window")?.GameObject.ActiveInHierarchy == true;

    /// <summary>Taps once the window has grown in.</summary>
    private static void TapWhenShown(GameRig run, string window, string button)
    {
        // First waits for the window, then for its appear time and a tenth of a second more, so
        // the tap comes after the growing has ended.
        run.RunUntil(() => Showing(run, window), LogoScene.LogoShowTime + WindowSeconds, window);
        run.StepSeconds(AbstractLogoWindow.AppearTime + 0.1f);
        run.Tap(button);
    }

    /// <summary>The windows in the order they showed, and whether the menu came after them.</summary>
    private static List<string> RecordWindows(GameRig run)
    {
        var shown = new List<string>();
        // A name is added when its window ends, so a window that is still open is not in the list
        // yet. The loop variable is new in each round, so each handler keeps its own window.
        foreach (var window in Sequence(run).LogoWindows) window.OnEnd += () => shown.Add(window.GetType().Name);
        return shown;
    }

    [Fact]
    public void A_first_start_asks_the_age_on_the_pad_then_the_terms_then_goes_to_the_menu_and_the_next_start_asks_nothing()
    {
        using var folder = new TempFolder();
        using (var first = new GameRig(dataFolder: folder.Path, freshStart: true))
        {
            var shown = RecordWindows(first);
            TapWhenShown(first, LogoScene.AgeWindowName, LogoScene.AgeDigitPrefix + 0);
            // The 7 replaces the 0 tapped just before, so the pad must read 7 and not 07.
            first.Tap(LogoScene.AgeDigitPrefix + 7);
            Assert.Equal("7", first.Scene.First<AgeInputView>()!.Text);
            first.Tap(LogoScene.AgeAcceptName);
            TapWhenShown(first, LogoScene.TermsWindowName, LogoScene.TermsAcceptName);
            // Waits for the loading to finish as well as for the scene's name, so the first game
            // is not closed halfway through the change.
            first.RunUntil(() => first.Scene.Name == nameof(LevelId.MainMenu) && !first.Resolve<LevelChanger>().IsLoadingStarted, 6f);

            Assert.Equal([nameof(WindowLogoAnimation), nameof(WindowVerifyAge), nameof(WindowsTermsOfUse)], shown);
            var prefs = first.Resolve<PreferencesStore>();
            // The default of 1 makes the check meaningful: reading 0 proves that the value was
            // stored when the terms were accepted.
            Assert.Equal((7, 0), (prefs.GetInt(COPPA.UserAgePrefs), prefs.GetInt(WindowsTermsOfUse.NeedToShowPrefsName, 1)));
        }

        using var second = new GameRig(dataFolder: folder.Path, freshStart: true);
        var again = RecordWindows(second);
        int ticks = second.RunUntil(() => second.Scene.Name == nameof(LevelId.MainMenu), LogoScene.LogoShowTime + 6f);
        Assert.Equal([nameof(WindowLogoAnimation)], again);
        // Even with nothing to ask, the logo animation runs for its full time, so the menu must
        // not arrive sooner.
        Assert.True(ticks >= GameTime.SecondsToTicks(LogoScene.LogoShowTime));
    }

    /// <summary>
    /// Here 1, 2, 3 stops at 12 and 0, 7 becomes 7. A lone zero is a value and can be accepted, and
    /// a second zero changes nothing. With no digit both accept and reset are off.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 7 }, "7", true)]
    [InlineData(new[] { 1, 2, 3 }, "12", true)]
    [InlineData(new[] { 0 }, "0", true)]
    [InlineData(new[] { 0, 0 }, "0", true)]
    [InlineData(new int[0], "", false)]
    public void The_pad_keeps_two_digits_without_a_leading_zero_and_accepts_only_a_value(int[] digits, string shown, bool acceptOn)
    {
        using var run = new GameRig(freshStart: true);
        run.RunUntil(() => Showing(run, LogoScene.AgeWindowName), LogoScene.LogoShowTime + WindowSeconds);
        run.StepSeconds(AbstractLogoWindow.AppearTime + 0.1f);
        foreach (var digit in digits) run.Tap(LogoScene.AgeDigitPrefix + digit);

        var view = run.Scene.First<AgeInputView>()!;
        var accept = run.Find(LogoScene.AgeAcceptName).GetComponent<AgeAcceptButton>()!;
        var reset = run.Find(LogoScene.AgeResetName).GetComponent<AgeResetButton>()!;
        Assert.Equal((shown, acceptOn, acceptOn), (view.ValueLabel.Text, accept.IsOn, reset.IsOn));
        // The collider has to follow the button's state, so that a button that is off can't be
        // hit.
        Assert.Equal(accept.IsOn, accept.Collider!.Enabled);

        if (!acceptOn) return;
        run.Tap(LogoScene.AgeResetName);
        Assert.Equal(("", false), (view.Text, accept.IsOn));
    }

    /// <summary>
    /// Zero must not be mistaken for no answer: AgeExists has to be true although UserAge has the
    /// same value as when nothing is stored.
    /// </summary>
    [Fact]
    public void A_lone_zero_is_stored_as_the_age_and_counts_as_a_child()
    {
        using var run = new GameRig(freshStart: true);
        TapWhenShown(run, LogoScene.AgeWindowName, LogoScene.AgeDigitPrefix + 0);
        run.Tap(LogoScene.AgeAcceptName);
        var coppa = run.Resolve<COPPA>();
        Assert.Equal((true, 0, true), (coppa.AgeExists, coppa.UserAge, coppa.IsUnderAge));
    }
}
