/*
 * Runs the censor over two dictionaries: a small made-up one, which pins down where a stem may
 * stand in a text, and the game's own lists, loaded from the test output folder. Two further tests
 * cover time: a long harmless text must finish without an error being logged, and a pattern that
 * backtracks past its time-out must be reported as a match with one warning.
 */
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.Common.Utils.Censoring;
using PizzaKitchen.Game.Tests.Content;

namespace PizzaKitchen.Game.Tests.Common.Utils.Censoring;

/// <summary>The censor over made-up stems ("брум", and "кв" as a whole text) and prefixes ("по", "за").</summary>
public class CensorTests
{
    /// <summary>
    /// Each class joins a Cyrillic letter to look-alike Latin letters or digits, with an optional
    /// space between letters. The classes are lower case, so "6PyM" is caught only when case is
    /// ignored. The "$" lets "кв" match at the end of the text, which is why "квас" passes.
    /// </summary>
    private static readonly CensorDictionary MadeUp = new()
    {
        Pretex = ["[пn] ?[оo0]", "[з3z] ?[аa@]"],
        Badwords = ["[б6b] ?[рpr] ?[уyu] ?[мm]", "[кk] ?[вb]$"],
    };

    [Theory]
    [InlineData("", false)]
    [InlineData("брум", true)]
    [InlineData("БрУм и всё", true)]
    [InlineData("6PyM", true)]
    [InlineData("б р у м", true)]
    [InlineData("побрум", true)]
    [InlineData("ЗAбрум", true)]
    [InlineData("хороший брум", false)]
    [InlineData("бриз", false)]
    [InlineData("кв", true)]
    [InlineData("квас", false)]
    [InlineData("недобрум", false)]
    public void A_stem_counts_only_at_the_start_of_the_text_directly_or_after_a_prefix(string text, bool obscene) =>
        Assert.Equal(obscene, new Censor(MadeUp).Test(text));

    [Fact]
    public void A_long_text_is_tested_within_the_time_out()
    {
        var log = new EngineLog();
        // The 12-character piece repeats to 12,000 characters and is cut to 10,000. It keeps
        // starting prefixes and the stem but never supplies the final "м", so nothing matches.
        var text = string.Concat(Enumerable.Repeat("по за б р у ", 1000))[..10_000];
        Assert.False(new Censor(MadeUp).Test(text, log));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_match_that_runs_past_the_time_out_is_taken_as_a_match_and_logged()
    {
        // On forty "a" and a "!", the "$" fails and the engine tries the ways to split the run
        // into "a" and "aa", which grow exponentially.
        var slow = new CensorDictionary { Badwords = ["(?:a|aa)+$"] };
        var warnings = new List<string>();
        var log = new EngineLog();
        log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });
        Assert.True(new Censor(slow, TimeSpan.FromMilliseconds(20)).Test(new string('a', 40) + "!", log));
        Assert.Single(warnings);
    }

    [Theory]
    [InlineData("пицца")]
    [InlineData("себя")]
    [InlineData("небо")]
    [InlineData("мудрый")]
    [InlineData("мандарин")]
    [InlineData("сукно")]
    [InlineData("хлеб")]
    [InlineData("веб-сайт")]
    [InlineData("бляха")]
    [InlineData("Hello")]
    [InlineData("12")]
    public void The_games_own_lists_load_and_leave_ordinary_words_alone(string word)
    {
        // The load comes first so that a missing or unreadable list shows up as a problem here,
        // not as a word that passes because nothing was there to match it.
        var lists = CensorDictionary.Load(Path.Combine(ContentFolders.Output, CensorDictionary.ResourcePath), out var problem);
        Assert.Null(problem);
        Assert.Equal((37, 17), (lists.Pretex.Count, lists.Badwords.Count));
        Assert.False(Censor.ContainsObsceneLanguage(word), word);
    }
}
