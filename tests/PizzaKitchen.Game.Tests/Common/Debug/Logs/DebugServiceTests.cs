/*
 * Drives the debug service through its tag switches, events and saved state, using a preferences
 * store and an engine log that PrefsFixture supplies. A logged line is filed under its upper-cased
 * tag and raised through OnRawLog; only when the tag is switched on does it also reach OnLog and
 * the engine log. The switches are stored as one JSON array in the preferences, so tests plant
 * that text before the service first reads it and parse it again to see what was saved. Several
 * tests skip the initialize step, because lines and switch changes arriving before it must already
 * respect the saved switches.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Tests.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Debug.Logs;

public sealed class DebugServiceTests : IDisposable
{
    private readonly PrefsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Passing false leaves the service as other services may meet it during the start, before its
    /// own Initialize has run.
    /// </summary>
    private DebugService NewService(bool initialize = true)
    {
        var service = new DebugService(_f.World, _f.Store);
        if (initialize) service.Initialize();
        return service;
    }

    private string SavedText => _f.Store.GetString(DebugService.TagsPrefsName);

    /// <summary>
    /// Keeps the order of the stored array and throws on empty or broken text, so a comparison also
    /// proves that something valid was saved.
    /// </summary>
    private List<(string Tag, bool Enabled)> SavedTags() =>
        JArray.Parse(SavedText).Select(t => ((string)t["Tag"]!, (bool)t["_enabled"]!)).ToList();

    /// <summary>
    /// Single throws when the tag is missing or held twice, so each use also checks that a tag has
    /// exactly one holder.
    /// </summary>
    private static LogTagHolder Holder(IDebugService service, string tag) => service.GetTags().Single(h => h.Tag == tag);

    private void SaveTags(string text) => _f.Store.SetString(DebugService.TagsPrefsName, text);

    [Theory]
    [InlineData("game", "GAME")]
    [InlineData("Game", "GAME")]
    [InlineData("GAME", "GAME")]
    [InlineData("debug_ads", "DEBUG_ADS")]
    [InlineData("", "COMMON")]
    [InlineData(null, "COMMON")]
    public void Tags_are_upper_cased(string? tag, string expected)
    {
        var service = NewService();
        service.Log(tag!, "x");
        Assert.Equal(expected, Assert.Single(service.GetTags()).Tag);
    }

    [Fact]
    public void Lines_of_one_tag_in_any_case_land_under_one_holder_oldest_first()
    {
        var service = NewService();
        service.Log("game", "x");
        service.Log("GAME", "y");
        var holder = Assert.Single(service.GetTags());
        Assert.Equal(["x", "y"], holder.Messages.Select(m => m.Message));
        // The message itself carries the upper-cased tag too, not the spelling the caller used.
        Assert.All(holder.Messages, m => Assert.Equal("GAME", m.Tag));
    }

    [Fact]
    public void Turkish_culture_does_not_change_how_tags_are_upper_cased()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Under Turkish rules a small "i" becomes a dotted capital, so upper-casing by the
            // current culture would file "title" and "TITLE" under two different tags.
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            var service = NewService();
            service.Log("title", "a");
            service.Log("TITLE", "b");
            service.Log(DebugTags.IronSourceAdQuality.ToLowerInvariant(), "c");
            Assert.Equal(["TITLE", "IS_AD_QUALITY"], service.GetTags().Select(h => h.Tag));
            Assert.Equal(2, Holder(service, "TITLE").Messages.Count);
        }
        finally
        {
            // Put back even when an assertion fails, because later tests on this thread would
            // otherwise run with Turkish rules.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_first_line_of_a_tag_creates_it_switched_off_and_saved_and_writes_nothing()
    {
        var service = NewService();
        var raw = new List<LogMessage>();
        var written = new List<LogMessage>();
        service.OnRawLog += raw.Add;
        service.OnLog += written.Add;

        service.Log(DebugTags.GAME, "x");

        Assert.False(Holder(service, "GAME").Enabled);
        // The new tag is saved at once, though switched off, so it can be found in the stored list
        // without anyone touching its switch.
        Assert.Equal([("GAME", false)], SavedTags());
        Assert.Equal("x", Assert.Single(raw).Message);
        Assert.Empty(written);
        Assert.Empty(_f.InfoLines);
    }

    [Fact]
    public void Switching_a_tag_on_saves_it_announces_it_and_lets_its_lines_through()
    {
        var service = NewService();
        service.Log("GAME", "before");
        service.Log("FPS", "other");
        var savedWhenAnnounced = new List<List<(string, bool)>>();
        var written = new List<LogMessage>();
        // Reads the store from inside the event, which pins the order: the switch has to be saved
        // before listeners are told.
        service.OnTagHolderChanged += () => savedWhenAnnounced.Add(SavedTags());
        service.OnLog += written.Add;

        Holder(service, "GAME").Enabled = true;
        service.Log("game", "after");
        service.Log("FPS", "still off");

        Assert.Equal([[("GAME", true), ("FPS", false)]], savedWhenAnnounced);
        // "before" is missing although its tag is now on: switching on affects later lines and
        // doesn't replay the ones already held.
        Assert.Equal(["GAME: after"], _f.InfoLines);
        Assert.Equal("after", Assert.Single(written).Message);
    }

    [Fact]
    public void Setting_a_switch_to_its_own_value_still_saves_and_announces()
    {
        var service = NewService();
        service.Log("GAME", "x");
        int announced = 0;
        service.OnTagHolderChanged += () => announced++;
        // Wipes the stored text so that only a fresh save can bring it back. A setter that skipped
        // unchanged values would leave it empty.
        SaveTags("");

        Holder(service, "GAME").Enabled = false;

        Assert.Equal(1, announced);
        Assert.Equal([("GAME", false)], SavedTags());
    }

    [Fact]
    public void Log_without_a_tag_uses_common_and_black()
    {
        var service = NewService();
        var raw = new List<LogMessage>();
        service.OnRawLog += raw.Add;
        service.Log("hello");
        service.Log("red", Color.Red);
        // With two strings the first is the tag, whereas a string and a colour are a message under
        // COMMON.
        service.Log("ANALYTICS", "event");

        Assert.Equal(["COMMON", "COMMON", "ANALYTICS"], raw.Select(m => m.Tag));
        Assert.Equal([Color.Black, Color.Red, Color.Black], raw.Select(m => m.Color));
        Assert.Equal("<color=#000000>COMMON: hello</color>", raw[0].GetMessage(false, true));
    }

    [Fact]
    public void OnRawLog_sees_every_line_and_OnLog_only_switched_on_ones()
    {
        SaveTags("""[{"_enabled":true,"Tag":"ON"},{"_enabled":false,"Tag":"OFF"}]""");
        var service = NewService();
        var raw = new List<string>();
        var written = new List<string>();
        service.OnRawLog += m => raw.Add(m.Message);
        service.OnLog += m => written.Add(m.Message);

        service.Log("ON", "1");
        service.Log("OFF", "2");
        service.Log("NEW", "3");
        service.Log("ON", "4");

        // "NEW" has no saved switch, so its line creates a tag that is off: it shows up among the
        // raw lines but not among the written ones.
        Assert.Equal(["1", "2", "3", "4"], raw);
        Assert.Equal(["1", "4"], written);
        Assert.Equal(["ON: 1", "ON: 4"], _f.InfoLines);
    }

    [Fact]
    public void GetTags_returns_a_copy_of_the_list_holding_the_shared_holders()
    {
        var service = NewService();
        service.Log("B", "x");
        service.Log("A", "x");
        var first = service.GetTags();
        // Emptying the returned list must not empty the service, which could otherwise lose its
        // tags to any caller.
        first.Clear();

        var second = service.GetTags();
        Assert.Equal(["B", "A"], second.Select(h => h.Tag));
        Assert.NotSame(second, service.GetTags());
        // The holders are shared although the list is not. That is what makes setting Enabled on a
        // holder from GetTags take effect in the service.
        Assert.Same(second[0], service.GetTags()[0]);
    }

    [Theory]
    [InlineData(false, false)] // a new service on the same store, initialized before any line
    [InlineData(false, true)]  // ... taking a line before its initialize step
    [InlineData(true, false)]  // a new run: the store written to disk and opened again
    [InlineData(true, true)]
    public void Saved_switches_are_honoured_in_the_next_run(bool reopenStore, bool logBeforeInitialize)
    {
        var first = NewService();
        first.Log(DebugTags.ADS, "x");
        first.Log(DebugTags.GAME, "x");
        Holder(first, "DEBUG_ADS").Enabled = true;
        if (reopenStore) _f.Reopen();

        var next = NewService(initialize: !logBeforeInitialize);
        next.Log(DebugTags.ADS, "AdvertismentBannerController start initialize");
        next.Log(DebugTags.GAME, "hidden");
        // Initialize comes after the lines here. Loading the switches only at this point would
        // have hidden the first line, and loading them a second time could throw away the holders
        // already filled.
        if (logBeforeInitialize) next.Initialize();

        Assert.Equal(["DEBUG_ADS: AdvertismentBannerController start initialize"], _f.InfoLines);
        // Tags come back in the order they were saved, not sorted and not by their switch.
        Assert.Equal(["DEBUG_ADS", "GAME"], next.GetTags().Select(h => h.Tag));
        // The initialize step after early lines keeps what they made.
        Assert.Single(Holder(next, "DEBUG_ADS").Messages);
    }

    /// <summary>
    /// Stands for a service that writes a line from its own initialize step; the container builds
    /// it and passes the log in.
    /// </summary>
    public sealed class EarlyLogger(IDebugService log) : IInitializable
    {
        public void Initialize() => log.Log(DebugTags.ADS, "AdvertismentBannerController start initialize");
    }

    [Fact]
    public void In_the_container_a_service_initializing_earlier_logs_under_the_saved_switches()
    {
        SaveTags("""[{"_enabled":true,"Tag":"DEBUG_ADS"}]""");
        var container = new DiContainer(_f.World);
        container.Bind<PreferencesStore>().FromInstance(_f.Store);
        container.Bind(typeof(IDebugService), typeof(IInitializable), typeof(IDisposable)).To<DebugService>().AsSingle().NonLazy();
        // The low execution order makes this Initialize run ahead of the debug service's, so its
        // line arrives before that service has been initialized.
        container.BindInterfacesAndSelfTo<EarlyLogger>().AsSingle().WithExecutionOrder(-40);

        container.Start();
        var service = container.Resolve<IDebugService>();
        service.Log(DebugTags.ADS, "after start");
        container.Dispose();

        Assert.Equal(["DEBUG_ADS: AdvertismentBannerController start initialize", "DEBUG_ADS: after start"], _f.InfoLines);
        // Two messages mean that the early line outlived the initialize step. The holders also
        // stay readable after the container is disposed.
        Assert.Equal(2, Holder(service, "DEBUG_ADS").Messages.Count);
        Assert.Empty(_f.Problems);
    }

    [Fact]
    public void A_switch_flipped_before_the_initialize_step_is_saved()
    {
        SaveTags("""[{"_enabled":false,"Tag":"GAME"}]""");
        var service = NewService(initialize: false);
        // Finding the holder at all requires GetTags to load the saved tags by itself, as
        // Initialize has not been called.
        Holder(service, "GAME").Enabled = true;
        Assert.Equal([("GAME", true)], SavedTags());
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"_enabled":true,"Tag":"GAME"}""")]
    [InlineData("""[{"_enabled":true,"Tag":"GAME"}""")]
    [InlineData("""[{"_enabled":"maybe","Tag":"GAME"}]""")]
    [InlineData("null")]
    [InlineData("""[{"$type":"System.IO.FileInfo, System.IO.FileSystem","Tag":"GAME"}]""")]
    public void Corrupt_saved_tags_read_as_none_with_a_log_line_and_are_overwritten(string text)
    {
        SaveTags(text);
        var service = NewService();
        // The text is taken as a whole or not at all: in the case with "maybe" the array is well
        // formed, yet one unusable value discards it.
        Assert.Empty(service.GetTags());
        Assert.Single(_f.Problems);

        service.Log("GAME", "x");
        Assert.Empty(_f.InfoLines);
        // The first new line replaces the unreadable text with a valid list. "GAME" starts
        // switched off even where the broken text had it on.
        Assert.Equal([("GAME", false)], SavedTags());
    }

    [Fact]
    public void No_saved_tags_is_not_a_problem()
    {
        var service = NewService();
        Assert.Empty(service.GetTags());
        Assert.Empty(_f.Problems);
    }

    [Fact]
    public void Hand_edited_saved_tags_are_tidied()
    {
        SaveTags("""[{"_enabled":true,"Tag":"game"},{"_enabled":false,"Tag":"GAME"},{"_enabled":true},null,{"_enabled":true,"Tag":""},{"Tag":"FPS"}]""");
        var service = NewService();
        // The first of two spellings wins, so "game" keeps its true against the later "GAME". Null
        // entries and those with a missing or empty tag are dropped, and "FPS" without a switch
        // counts as off. None of this is reported as a problem.
        Assert.Equal([("GAME", true), ("FPS", false)], service.GetTags().Select(h => (h.Tag, h.Enabled)));
        Assert.Empty(_f.Problems);
    }

    [Fact]
    public void Each_tag_keeps_its_latest_2000_lines()
    {
        var service = NewService();
        // Writes 2005 lines numbered 0 to 2004, five over the limit, so 0 to 4 must drop out and
        // "5" becomes the oldest.
        for (int i = 0; i < LogTagHolder.MaxMessages + 5; i++) service.Log("CHATTY", i.ToString(CultureInfo.InvariantCulture));
        service.Log("QUIET", "only");

        var chatty = Holder(service, "CHATTY").Messages;
        // The number is spelled out instead of using the constant, so changing the limit fails
        // here and has to be a deliberate decision.
        Assert.Equal(2000, chatty.Count);
        Assert.Equal("5", chatty[0].Message);
        Assert.Equal("2004", chatty[^1].Message);
        Assert.Equal(Enumerable.Range(5, 2000).Select(i => i.ToString(CultureInfo.InvariantCulture)), chatty.Select(m => m.Message));
        // The limit counts per tag: a busy tag doesn't push out the lines of a quiet one.
        Assert.Single(Holder(service, "QUIET").Messages);
    }

    [Theory]
    [InlineData("{0}")]
    [InlineData("{")]
    [InlineData("}{")]
    [InlineData("{0} {1:N2} {{x}}")]
    public void Messages_with_braces_reach_the_engine_log_unchanged(string message)
    {
        SaveTags("""[{"_enabled":true,"Tag":"GAME"}]""");
        var service = NewService();
        var written = new List<LogMessage>();
        service.OnLog += written.Add;

        service.Log("GAME", message);

        // Used as a format string, a lone "{" would throw and "{{x}}" would shrink to "{x}", so
        // the text has to reach the engine log as plain data.
        Assert.Equal(["GAME: " + message], _f.InfoLines);
        Assert.Equal(message, Assert.Single(written).Message);
    }

    [Fact]
    public void Colour_markup_is_written_only_when_asked_for()
    {
        SaveTags("""[{"_enabled":true,"Tag":"GAME"}]""");
        var service = NewService();
        service.Log("GAME", "plain", Color.Red);
        // The setting is looked at for each line, so it changes what follows without a new
        // service.
        service.WriteColorMarkup = true;
        service.Log("GAME", "marked", Color.Red);
        Assert.Equal(["GAME: plain", "<color=#FF0000>GAME: marked</color>"], _f.InfoLines);
    }

    [Fact]
    public void A_listener_may_unsubscribe_while_the_event_runs()
    {
        var service = NewService();
        var calls = new List<string>();
        Action<LogMessage>? once = null;
        // The lambda has to name itself to unsubscribe, which is why the variable is declared
        // before it is assigned.
        once = m => { calls.Add("once " + m.Message); service.OnRawLog -= once; };
        service.OnRawLog += once;
        service.OnRawLog += m => calls.Add("always " + m.Message);

        service.Log("a");
        service.Log("b");

        // "always a" is the telling entry: removing a listener during the event must not make the
        // next one miss that line.
        Assert.Equal(["once a", "always a", "always b"], calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_hear_the_line()
    {
        SaveTags("""[{"_enabled":true,"Tag":"GAME"}]""");
        var service = NewService();
        var heard = new List<string>();
        // The throwing listeners are added ahead of the recording ones, so the latter hear
        // anything only if each listener's exception is caught separately.
        service.OnRawLog += _ => throw new InvalidOperationException("panel broke");
        service.OnRawLog += m => heard.Add("raw " + m.Message);
        service.OnLog += _ => throw new InvalidOperationException("panel broke");
        service.OnLog += m => heard.Add("log " + m.Message);
        service.OnTagHolderChanged += () => throw new InvalidOperationException("panel broke");
        service.OnTagHolderChanged += () => heard.Add("changed");

        service.Log("GAME", "x");
        Holder(service, "GAME").Enabled = false;

        Assert.Equal(["raw x", "log x", "changed"], heard);
        // One exception entry for each of the three events: the raw line, the written line and the
        // switch change.
        Assert.Equal(3, _f.Entries.Count(e => e.Level == LogLevel.Exception));
        Assert.Equal([("GAME", false)], SavedTags());
    }

    [Fact]
    public void SetStateForAllTagHolders_switches_and_saves_every_tag()
    {
        SaveTags("""[{"_enabled":false,"Tag":"SAVED"}]""");
        var service = NewService(initialize: false);
        service.Log("GAME", "x");
        int announced = 0;
        service.OnTagHolderChanged += () => announced++;

        service.SetStateForAllTagHolders(true);

        // Tags from the store come first and the new one after them. "SAVED" is included although
        // Initialize never ran, so saved tags are not lost by an early call.
        Assert.Equal([("SAVED", true), ("GAME", true)], SavedTags());
        // Listeners are told once for each tag, two here, and not once for the whole call.
        Assert.Equal(2, announced);
    }
}
