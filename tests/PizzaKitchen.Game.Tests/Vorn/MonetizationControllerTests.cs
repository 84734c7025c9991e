/*
 * Checks how the monetization mode is chosen from a remote document, the player's language and a
 * forced value. Start writes the document into the cache file before the rig starts, so the
 * controller finds it without a server. A forced mode is kept in the preferences and hides the
 * remote one until Unknown is forced, so the restart test runs two rigs one after the other on the
 * same data folder.
 */
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Vorn;

public sealed class MonetizationControllerTests
{
    private const string MonetizationCache = "VORN/MonetizationData.dat";

    /// <summary>
    /// The document has to be written in beforeStart, because the cache is read during start-up. A
    /// folder is passed when the data must outlive the rig.
    /// </summary>
    private static VornRig Start(string language, string document, TempFolder? folder = null) =>
        new(language: language, dataFolder: folder?.Path, beforeStart: data => VornRig.WriteCache(data, MonetizationCache, document));

    /// <summary>The remote mode by raw language code (exact), else the default, else unknown; a forced mode wins.</summary>
    [Theory]
    [InlineData("en", "CustomPriority1", "", "AdsPriority")]
    [InlineData("ru", "CustomPriority1", "", "SubPriority")]
    [InlineData("de", "CustomPriority1", "", "CustomPriority1")]
    [InlineData("de", "", "", "Unknown")]
    [InlineData("de", "PayWall", "", "Unknown")] // 3 is no mode: its old name reads as member 0
    [InlineData("en", "CustomPriority1", "SubPriority", "SubPriority")]
    [InlineData("en", "CustomPriority1", "Unknown", "AdsPriority")]
    public void The_mode_follows_the_entry_of_the_raw_language_unless_forced(string language, string defaultType, string forced, string expected)
    {
        using var rig = Start(language, Documents.Monetization(defaultType, ("en", "AdsPriority"), ("ru", "SubPriority")));
        // An empty string means that nothing is forced, while "Unknown" does make the call and
        // clears the forced mode. With "en", that last case falls back to the language entry,
        // AdsPriority.
        if (forced != "") rig.Monetization.SetForcedType(Enum.Parse<MonetizationType>(forced));
        Assert.Equal(Enum.Parse<MonetizationType>(expected), rig.Monetization.MonetizationType);
    }

    [Fact]
    public void A_forced_mode_outlives_remote_updates_and_a_restart_until_unknown_is_forced()
    {
        using var folder = new TempFolder();
        var document = Documents.Monetization("", ("en", "AdsPriority"));
        // The block disposes the first rig before the second one opens the same folder.
        using (var first = Start("en", document, folder))
        {
            Assert.Equal(MonetizationType.AdsPriority, first.Monetization.MonetizationType);
            first.Monetization.SetForcedType(MonetizationType.SubPriority);
            int updates = 0;
            first.Monetization.OnMonetizationTypeUpdated += () => updates++;
            // Two periods in the background make the resume reload the document. The update event
            // is still raised once, although the forced mode hides the remote one.
            first.PauseFor(2 * VornController.ConfigsRefreshTimeInSeconds);
            Assert.Equal(1, updates);
            Assert.Equal(MonetizationType.SubPriority, first.Monetization.MonetizationType);
        }
        using var second = Start("en", document, folder);
        Assert.Equal(MonetizationType.SubPriority, second.Monetization.MonetizationType);
        // Forcing Unknown uncovers the document's entry for "en" again.
        second.Monetization.SetForcedType(MonetizationType.Unknown);
        Assert.Equal(MonetizationType.AdsPriority, second.Monetization.MonetizationType);
    }

    [Fact]
    public void A_forced_value_that_is_no_mode_is_ignored_with_a_log_line()
    {
        using var rig = Start("en", Documents.Monetization("", ("en", "AdsPriority")));
        rig.Monetization.SetForcedType((MonetizationType)3);
        Assert.Equal(MonetizationType.AdsPriority, rig.Monetization.MonetizationType);
        Assert.Contains(rig.Warnings, w => w.Contains("no mode"));

        // A value stored by an older build reads the same way.
        rig.App.Container.Resolve<PreferencesStore>().SetInt(MonetizationController.DebugMonetizationTypePrefsName, 3);
        Assert.Equal(MonetizationType.AdsPriority, rig.Monetization.MonetizationType);
        // One line comes from the refused call and one from reading the stored value.
        Assert.Equal(2, rig.Warnings.Count(w => w.Contains("no mode")));
    }

    [Fact]
    public void The_dummy_mode_is_always_unknown()
    {
        var dummy = new DummyMonetizationController();
        // The call is accepted but has no effect, so the mode and the forced mode both stay
        // Unknown.
        dummy.SetForcedType(MonetizationType.AdsPriority);
        Assert.Equal(MonetizationType.Unknown, dummy.MonetizationType);
        Assert.Equal(MonetizationType.Unknown, dummy.ForceMonetizationType);
    }
}
