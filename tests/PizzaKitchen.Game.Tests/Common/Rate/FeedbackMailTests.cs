/*
 * Checks how a feedback mail is put together: its subject and body, the escaped mailto URL with
 * its length limit, and the support address chosen from the team data. Each test builds an English
 * game rig and resolves the feedback controller or the team holder from it. The URL tests only
 * build the address and open nothing. One team test feeds Find hand-made data, the other reads
 * what the holder has after start.
 */
using Microsoft.Extensions.Time.Testing;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Common.Authors;
using PizzaKitchen.Game.Common.Network;
using PizzaKitchen.Game.Common.Rate;

namespace PizzaKitchen.Game.Tests.Common.Rate;

public class FeedbackMailTests
{
    private static GameRig Game(FakeTimeProvider? clock = null, EngineLog? log = null) =>
        new(host: new HeadlessHostOptions { WallClock = clock, Log = log }, language: "en");

    [Fact]
    public void The_subject_names_the_kind_the_game_its_version_and_the_language_and_the_body_ends_with_the_local_time_and_zone()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2025, 2, 1, 8, 5, 7, TimeSpan.Zero));
        // The fixed zone makes the result independent of the machine: 08:05:07 UTC becomes
        // 09:05:07 local.
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test+01", TimeSpan.FromHours(1), "Test+01", "Test+01"));
        using var run = Game(clock);
        var feedback = run.Resolve<FeedbackController>();

        Assert.Equal("Rating - Pizza Kitchen 1.0.0 (EN)", feedback.GetRateFeedbackSubject());
        Assert.Equal("Feedback - Pizza Kitchen 1.0.0 (EN)", feedback.GetFeedbackSubject());
        var body = feedback.GetFeedbackBody("It is fun");
        Assert.StartsWith("It is fun\n", body);
        Assert.Contains("\nLanguage: EN\n", body);
        Assert.EndsWith("Time: 2025-02-01 09:05:07 (UTC+01)", body);
    }

    /// <summary>
    /// Each UTF-8 byte that needs escaping becomes one %XX group, so a Cyrillic letter takes two
    /// groups and the pizza emoji four. A space must be %20, because mail programs take a plus sign
    /// in a mailto address literally.
    /// </summary>
    [Theory]
    [InlineData("a b", "a b", "mailto:x@y.z?subject=a%20b&body=a%20b")]
    [InlineData("Привет", "&=?#+", "mailto:x@y.z?subject=%D0%9F%D1%80%D0%B8%D0%B2%D0%B5%D1%82&body=%26%3D%3F%23%2B")]
    [InlineData("🍕", "line\nnext", "mailto:x@y.z?subject=%F0%9F%8D%95&body=line%0Anext")]
    public void Subject_and_body_are_escaped_as_utf8_with_spaces_as_percent_20(string subject, string body, string url)
    {
        using var run = Game();
        Assert.Equal(url, run.Resolve<FeedbackController>().MailUrl("x@y.z", subject, body));
    }

    /// <summary>
    /// An x costs one character of the URL, я costs six (%D1%8F), so the same text is cut at
    /// different lengths.
    /// </summary>
    [Theory]
    [InlineData('x')]
    [InlineData('я')]
    public void A_text_too_long_for_the_opener_is_cut_to_fit_in_whole_characters_and_the_cut_is_logged(char letter)
    {
        var log = new EngineLog();
        var lines = new List<string>();
        log.OnEntry += e => lines.Add(e.Message);
        using var run = Game(log: log);
        var text = new string(letter, 10_000);

        var url = run.Resolve<FeedbackController>().MailUrl("support@zandrix.games", "Feedback", text)!;

        // A whole я may not fit into the last few characters, so the URL can end up to five short
        // of the limit.
        Assert.InRange(url.Length, UrlOpener.MaxLength - 8, UrlOpener.MaxLength);
        // Skips the six characters of "&body=". A cut inside an escape would leave something other
        // than the repeated letter after decoding.
        var kept = Uri.UnescapeDataString(url[(url.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal(new string(letter, kept.Length), kept);
        Assert.Contains(lines, l => l.Contains("cut from 10000", StringComparison.Ordinal));
        Assert.True(new UrlOpener(log, launcher: _ => true).TryValidate(url, out _, out _));
    }

    /// <summary>
    /// "com.zandrix.both" is listed by both teams and goes to the first; the upper-case id shows
    /// that matching is case-sensitive.
    /// </summary>
    public static TheoryData<string, string?, string> Teams => new()
    {
        // bundle id, the team tag found (null: none), the support address
        { "com.zandrix.pizzakitchen", "first", "support.first@zandrix.games" },
        { "com.zandrix.both", "first", "support.first@zandrix.games" },
        { "com.zandrix.other", "second", "support.second@zandrix.games" },
        { "com.zandrix.PIZZAKITCHEN", null, ServicesIds.DefaultSupportEmail },
        { "com.unknown", null, ServicesIds.DefaultSupportEmail },
    };

    [Theory]
    [MemberData(nameof(Teams))]
    public void The_first_team_listing_the_app_exactly_gives_the_support_address(string bundleId, string? tag, string address)
    {
        using var run = Game();
        var holder = run.Resolve<ZandrixTeamHolder>();
        var data = new ZandrixData
        {
            Teams =
            [
                new() { Tag = "first", TeamId = ZandrixTeamId.ZT1, Applications = [new() { Tag = "a", BundleIds = ["com.zandrix.pizzakitchen", "com.zandrix.both"] }] },
                new() { Tag = "second", TeamId = ZandrixTeamId.ZT2, Applications = [new() { Tag = "b", BundleIds = ["com.zandrix.both"] }, new() { Tag = "c", BundleIds = ["com.zandrix.other"] }] },
            ],
        };
        holder.Find(data, bundleId);
        // The holder already has a team after start, so a null tag here also shows that a failed
        // search clears the earlier result.
        Assert.Equal((tag, address), (holder.TeamData?.Tag, holder.GetSupportEmail()));
        // The second team lists application b before c, so this shows that the matching
        // application is taken, not the team's first.
        if (tag == "second") Assert.Equal("c", holder.ApplicationData!.Tag);
    }

    [Fact]
    public void The_shipped_team_data_lists_this_app()
    {
        using var run = Game();
        var holder = run.Resolve<ZandrixTeamHolder>();
        Assert.NotNull(holder.TeamData);
        Assert.Equal(string.Format(ServicesIds.SupportEmailFormat, holder.TeamData!.Tag), holder.GetSupportEmail());
    }
}
